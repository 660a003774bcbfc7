/*
 * Turns each batch of mesh instances into one call on the device, under a shader program picked by
 * the batch's style. Public drawing walks the batches in the order given, gets a program from the
 * cache or compiles it, loads the view and lighting into it when the program changes, then sets
 * what differs by style. Rehearsing takes the same path with one instance and an identity matrix,
 * so the program it compiles is already cached when a real batch needs it.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>Draws batches of meshes, one instanced call each.</summary>
sealed class MeshPainter(GraphicsDevice device)
{
    const int CullFront = 0;
    const int CullBack = 1;

    readonly Dictionary<Variant, ShaderProgram> programs = [];

    /// <summary>
    /// The member names are handed to the shader program as text, so renaming one changes what the
    /// shader is compiled with.
    /// </summary>
    [Flags]
    enum Variant
    {
        TEXTURED = 1,
        CUT = 2,
        SEE_THROUGH = 4,
        PLAIN = 8,
    }

    /// <param name="outlineScale">A factor on the width of every outline.</param>
    public void Draw(IReadOnlyList<MeshBatch> batches, in View view, Lighting lighting, float outlineScale)
    {
        // Starting from null makes the first batch load the view and lighting, replacing values
        // left by an earlier call or a rehearsal.
        ShaderProgram? current = null;
        for (var i = 0; i < batches.Count; i++)
        {
            var program = ProgramFor(batches[i].Style);
            if (program != current)
                Prepare(current = program, view, lighting, outlineScale);
            Draw(program, batches[i].Style, batches[i].Instances);
        }
    }

    /// <summary>Draws one mesh straight into clip space.</summary>
    public void Rehearse(in MeshStyle style)
    {
        var program = ProgramFor(style);
        program.Use();
        program.Set("worldToClip", Matrix4x4.Identity);
        var instance = new MeshInstance();
        instance.Place(Matrix4x4.Identity);
        Draw(program, style, [instance]);
    }

    /// <summary>
    /// Expects the program to be in use already, with its matrix set.
    /// </summary>
    void Draw(ShaderProgram program, in MeshStyle style, ReadOnlySpan<MeshInstance> instances)
    {
        var isSolid = style.Shading == Shading.Toon;
        if (style.Texture != null)
        {
            program.SetTexture("picture", device.Resident(style.Texture).Id);
            program.Set("followsScreen", style.TextureFollowsScreen ? 1 : 0);
        }
        // Additive gives (1, 0), a bubble (0.5, 1) and other see-through shadings (0, 0).
        if (!isSolid)
        {
            var isBubble = style.Shading == Shading.Bubble;
            program.Set(
                "blend",
                style.Shading == Shading.Additive ? 1
                    : isBubble ? 0.5f
                    : 0,
                isBubble ? 1 : 0
            );
        }

        // See-through meshes are hidden by nearer solid ones but leave no depth, so they do not
        // hide what is drawn after them.
        GraphicsDevice.SetState(blend: !isSolid, testDepth: true, writeDepth: isSolid, cull: !style.IsDoubleSided);
        // Mirroring reverses the winding of triangles, so the face to cull swaps too.
        Rlgl.SetCullFace(style.IsMirrored ? CullFront : CullBack);

        // An outline is only its far side, which a double-sided mesh has no way to single out.
        var isOutlined = style.IsOutlined && !style.IsDoubleSided;
        device.CountDraw(device.Resident(style.Mesh).Draw(device.Stream, instances, isOutlined));
    }

    ShaderProgram ProgramFor(in MeshStyle style)
    {
        var variant =
            (style.Texture != null ? Variant.TEXTURED : 0)
            | (style.IsPlain ? Variant.PLAIN : 0)
            | (style.IsCut ? Variant.CUT : 0)
            | (style.Shading != Shading.Toon ? Variant.SEE_THROUGH : 0);
        return programs.TryGetValue(variant, out var program) ? program : programs[variant] = Compile(variant);
    }

    /// <summary>
    /// A plain, textured toon style is 1 | 8 = 9, which yields TEXTURED and PLAIN; a variant of 0
    /// yields no names.
    /// </summary>
    static ShaderProgram Compile(Variant variant) =>
        new("mesh", Enum.GetValues<Variant>().Where(flag => variant.HasFlag(flag)).Select(flag => flag.ToString()));

    static void Prepare(ShaderProgram program, in View view, Lighting lighting, float outlineScale)
    {
        program.Use();
        program.Set("worldToClip", GraphicsDevice.WorldToDevice(view));
        program.Set("viewRight", view.Right.AsVector4());
        program.Set("viewUp", view.Up.AsVector4());
        program.Set("viewForward", view.Forward.AsVector4());
        // Grows with the view's height, so zooming out does not thin the outlines on screen.
        program.Set("pixelSize", outlineScale * view.Height / Screen.Height);
        program.Set("towardLight", Vector3.Normalize(lighting.Toward).AsVector4());
        program.Set("litTone", lighting.Lit.ToVector());
        program.Set("shadeTone", lighting.Shade.ToVector());
        program.Set("rimTone", lighting.Rim.ToVector());
        program.Set("outlineColor", lighting.Outline.ToVector());
    }
}
