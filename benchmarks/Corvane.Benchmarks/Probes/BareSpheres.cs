/*
 * Measures what the graphics library alone needs to draw many small spheres, as a measure for the
 * game's own drawing. The constructor builds one mesh, one material and a fixed set of places;
 * Draw then shows them all in a single instanced call per frame and times each frame on its own.
 * The scene does not change between frames, so differences among the times do not come from it.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Corvane.Benchmarks.Probes;

/// <summary>The yardstick for drawing: the graphics library alone, with one call for unlit spheres the size of a shot.</summary>
sealed unsafe class BareSpheres
{
    const int WarmUpFrames = 20;
    const float Radius = 0.3f;
    const int Rings = 8;
    const int Slices = 8;
    const float ViewHeight = 20;

    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    const string FragmentShader = """
        #version 330
        out vec4 result;
        void main() { result = vec4(1.0, 0.2, 0.5, 1.0); }
        """;

    readonly Mesh mesh;
    readonly Material material;
    readonly Matrix4x4[] places;
    readonly Camera3D camera = new(
        new(0, 0, 10),
        Vector3.Zero,
        Vector3.UnitY,
        ViewHeight,
        CameraProjection.Orthographic
    );

    /// <summary>Readies the spheres in the window that is open, and draws them a few times, unmeasured.</summary>
    public BareSpheres(int count)
    {
        mesh = Raylib.GenMeshSphere(Radius, Rings, Slices);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // DrawMeshInstanced feeds the places to the attribute whose location stands in the
        // MatrixModel slot; without this the shader would not get each sphere's own transform.
        material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(
            material.Shader,
            "instanceTransform"
        );
        places = Scatter(count);
        Draw(WarmUpFrames);
    }

    /// <returns>The time of each frame, in milliseconds.</returns>
    public double[] Draw(int frames)
    {
        // The game leaves the device as its last draw call needed it.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);

        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMeshInstanced(mesh, material, places, places.Length);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            // EndDrawing lies inside the measured span, so the time includes the buffer swap and
            // any wait in it.
            times[frame] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>
    /// The orthographic view is ViewHeight units high, so y falls between -10 and 10, and x in that
    /// range times the aspect, which spreads the spheres over the whole picture. The fixed seed
    /// gives the same places in each run.
    /// </summary>
    static Matrix4x4[] Scatter(int count)
    {
        var random = new Random(1);
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ => Raymath.MatrixTranslate(Across() * Engine.Rendering.Screen.Aspect, Across(), 0)),
        ];

        float Across() => (random.NextSingle() - 0.5f) * ViewHeight;
    }
}
