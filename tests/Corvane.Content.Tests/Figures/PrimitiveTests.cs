/*
 * Builds a one-part prefab for each kind of primitive and checks its mesh by the volume it
 * encloses and by the length of its normals.
 */
using System.Numerics;
using Corvane.Engine.Rendering;

namespace Corvane.Content.Tests.Figures;

public class PrimitiveTests : ContentTest
{
    // The signed volume comes out right only for a closed surface whose triangles all face outwards.
    [Theory]
    [InlineData("sphere: [1, 2, 1]", 8.38)]
    [InlineData("dome: 1", 2.09)]
    [InlineData("capsule: [1, 4]", 10.47)]
    [InlineData("cone: [1, 3]", 3.14)]
    [InlineData("cylinder: [1, 2], round: 0.1", 6.26)]
    [InlineData("torus: [2, 0.5]", 9.1)]
    [InlineData("box: [1, 2, 3], round: 0", 6)]
    [InlineData("box: 2, mirror: x", 14.5)]
    [InlineData("lathe: [[1, 1], [1, 0]]", 3.14)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 1, bevel: 0.05", 3)]
    [InlineData("extrude: 'M-1 0A1 1 0 0 0 1 0Z', depth: 1, bevel: 0", 1.57)]
    [InlineData("tube: [[0, 0, 0], [0, 2, 0], [0, 4, 0]], radius: 1, flat: true", 16.5)]
    public void ASolidIsClosedAndFacesOutwards(string part, double volume)
    {
        // Standing away from the origin matters: a closed surface has the same volume anywhere,
        // but a hole would change the sum.
        var mesh = Prefab($"parts: [{{{part}, at: [3, 4, 5]}}]").GetComponent<MeshRenderer>()!.Mesh!;
        // Adds the signed tetrahedra from the origin to each triangle; a box of 1 by 2 by 3 gives
        // 6.
        var measured = mesh
            .Indices.Chunk(3)
            .Sum(t => Vector3.Dot(mesh.Positions[t[0]], Vector3.Cross(mesh.Positions[t[1]], mesh.Positions[t[2]])) / 6);
        // Flat facets only approximate curves, hence 5 percent: 6 may be off by 0.3.
        Assert.Equal(volume, measured, volume * 0.05);
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), 1e-3));
    }
}
