/*
 * Checks that the maths used in every frame needs no compiling once warm, and that it agrees with
 * the runtime's own. Round calls the turning, viewing and placing code a thousand times and
 * returns how many methods were compiled on its thread meanwhile. The other test compares Maths,
 * View and MeshInstance with the results of System.Numerics.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Tests.Core;

public class HotCodeTests
{
    // What a frame calls again and again is compiled again, optimised, on the runtime's own thread. Whatever the new
    // code calls and does not take in must have precompiled code, or the frame that first runs the new code compiles it.
    [Fact]
    public void What_each_frame_turns_and_projects_compiles_nothing_once_it_is_hot()
    {
        var rounds = new List<long>();
        for (var round = 0; round < 10; round++)
        {
            rounds.Add(Round(round));
            // The pause gives the runtime's background thread time to swap in optimised code
            // before the next round runs it.
            Thread.Sleep(200);
        }

        // The first round may compile what the test itself calls.
        Assert.All(rounds.Skip(1), compiled => Assert.Equal(0, compiled));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 135, 0)]
    [InlineData(0, 0, -60)]
    [InlineData(89, 270, 45)]
    [InlineData(-400, 725, 190)]
    public void Turns_and_views_written_out_are_the_runtimes_own(float x, float y, float z)
    {
        var turn = Maths.Euler(x, y, z);
        var expected = Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);
        // The components are compared as they are, so a quaternion with all signs turned, though
        // the same rotation, would not pass.
        Assert.True(Vector4.Distance(expected.AsVector4(), turn.AsVector4()) < 1e-6f, $"{turn} against {expected}");

        var position = new Vector3(x, 12, z);
        foreach (var vector in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, position])
        {
            var (rotated, runtimes) = (Maths.Rotate(vector, turn), Vector3.Transform(vector, turn));
            Assert.True(
                Vector3.Distance(rotated, runtimes) < 1e-5f * (1 + vector.Length()),
                $"{rotated} against {runtimes}"
            );
        }

        // With the identity as projection, WorldToClip is the view matrix alone and can be held
        // against the runtime's. The visible space is then one unit to each side and from 0 to 1
        // ahead, so 0.5 ahead is seen and 5 to the right is not.
        var view = new View(position, turn, Matrix4x4.Identity);
        var look = Matrix4x4.CreateLookToLeftHanded(position, view.Forward, view.Up);
        for (var (row, column) = (0, 0); row < 4; (row, column) = column == 3 ? (row + 1, 0) : (row, column + 1))
            Assert.Equal(look[row, column], view.WorldToClip[row, column], 1e-4f);
        Assert.True(view.Sees(position + view.Forward * 0.5f, 0.1f));
        Assert.False(view.Sees(position + view.Right * 5 + view.Forward * 0.5f, 0.1f));

        var copy = new MeshInstance();
        // An instance holds the first three columns of the matrix as rows. The fourth is always 0,
        // 0, 0, 1 for such a matrix and is left out.
        copy.Place(look);
        var columns = Matrix4x4.Transpose(look);
        Assert.Equal((columns.X, columns.Y, columns.Z), (copy.X, copy.Y, copy.Z));
    }

    /// <summary>
    /// Optimised in full at its first call, this method is not itself recompiled between rounds,
    /// and as it is never inlined its own code stays apart from the test's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    static long Round(int round)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 0.6f, 0.3f, 100);
        var copy = new MeshInstance();
        var seen = 0f;
        for (var call = 0; call < 1000; call++)
        {
            var turn = Maths.Euler(call % 90, round * 7 + call % 360, call % 30);
            var view = new View(new Vector3(call, 10, -8), turn, projection);
            copy.Place(Matrix4x4.CreateFromQuaternion(turn) * view.WorldToClip);
            seen += view.Height + copy.X.Y;
        }
        // Using the sum keeps the loop's results from being thrown away as dead code.
        GC.KeepAlive(seen);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
