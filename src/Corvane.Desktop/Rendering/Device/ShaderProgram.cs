/*
 * Builds a GL program from embedded GLSL and feeds its uniforms. The constructor compiles a vertex
 * and a fragment source behind one shared preamble. Callers then call Use before any setter,
 * because a uniform is written to whichever program is in use.
 */
using System.Numerics;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>A compiled pair of the embedded shaders. Every uniform is a <c>vec4</c>, an array of them or a sampler.</summary>
sealed unsafe class ShaderProgram
{
    readonly Dictionary<string, int> locations = [];
    readonly uint id;

    /// <param name="definitions">The preprocessor names that choose a variant.</param>
    public ShaderProgram(string name, params IEnumerable<string> definitions)
    {
        // GLSL wants #version first; the definitions precede common.glsl so that its conditionals
        // see them too.
        var preamble =
            $"#version 330\n{string.Concat(definitions.Select(each => $"#define {each}\n"))}{Read("common.glsl")}";
        using var vertex = (preamble + Read($"{name}.vert")).ToUtf8Buffer();
        using var fragment = (preamble + Read($"{name}.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // The library can fall back to its default shader when compiling fails, so a nonzero id
        // alone proves nothing.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The shader {name} ({string.Join(", ", definitions)}) did not compile."
            );
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, Vector4 value) =>
        Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, float x, float y = 0, float z = 0, float w = 0) => Set(name, new Vector4(x, y, z, w));

    /// <summary>
    /// Goes over as four vec4s in memory order: element 0 is M11 to M14.
    /// </summary>
    public void Set(string name, Matrix4x4 rows) =>
        Rlgl.SetUniform(Locate(name), &rows, (int)ShaderUniformDataType.Vec4, 4);

    public void SetTexture(string name, uint texture, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        // A sampler takes the slot's number, not the texture's id.
        Rlgl.SetUniform(Locate(name), &slot, (int)ShaderUniformDataType.Int, 1);
    }

    int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        // A name the shader lacks gives -1, cached like any other; GL ignores writes to it.
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
