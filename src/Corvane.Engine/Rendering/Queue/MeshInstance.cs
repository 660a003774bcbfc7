using System.Runtime.InteropServices;

namespace Corvane.Engine.Rendering;

/// <summary>Everything that may differ between two copies of a mesh in one draw call, as the shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MeshInstance
{
    /// <summary>The first three columns of the local-to-world matrix.</summary>
    public Vector4 X,
        Y,
        Z;
    public Vector4 Tint;

    /// <summary>A colour washed over the mesh, strongest at its rim, and how strongly.</summary>
    public Vector4 Flash;

    /// <summary>Nothing is drawn above this world height.</summary>
    public float CutHeight;

    /// <summary>Between this height and the cut, the mesh takes <see cref="EdgeColor"/>.</summary>
    public float EdgeHeight;

    /// <summary>How far the two heights wander, which makes a burnt edge of a straight one.</summary>
    public float Raggedness;
    public float Coverage;
    public Vector4 EdgeColor;
    public float Outline;
    public float Emission;
    public float Grey;
    public float LightOffset;

    /// <summary>A sphere in the world that holds this copy of a mesh.</summary>
    public readonly (Vector3 Center, float Radius) BoundsOf(Mesh mesh)
    {
        var center = new Vector4(mesh.Center, 1);
        var stretch = X * X + Y * Y + Z * Z;
        return (
            new(Vector4.Dot(X, center), Vector4.Dot(Y, center), Vector4.Dot(Z, center)),
            mesh.Radius * MathF.Sqrt(MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z)))
        );
    }

    public void Place(in Matrix4x4 localToWorld)
    {
        // Read by hand, not through the runtime's transpose (see View.LookTo).
        ref readonly var m = ref localToWorld;
        X = new(m.M11, m.M21, m.M31, m.M41);
        Y = new(m.M12, m.M22, m.M32, m.M42);
        Z = new(m.M13, m.M23, m.M33, m.M43);
    }
}
