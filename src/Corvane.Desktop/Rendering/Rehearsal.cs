using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Rendering;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Draws each kind of thing once, out of sight, while the game starts. A driver compiles a shader when it is first used
/// with a given blending, depth test, target and shape of texture, and a software renderer takes up to 0.1 s over each.
/// </summary>
sealed class Rehearsal(GraphicsDevice device, MeshPainter meshes, FlatPainter flats, ScreenPainter screen)
{
    // Sides that are powers of two get shaders of their own, and the window's and the atlases' are not.
    const int OddSide = 6;
    const int EvenSide = 8;

    static readonly FlatVertex[] FlatTriangle =
    [
        default,
        default(FlatVertex) with
        {
            Position = Vector3.UnitX,
        },
        default(FlatVertex) with
        {
            Position = Vector3.UnitY,
        },
    ];

    readonly Texture atlas = new(OddSide, OddSide);
    readonly Texture shapes = new(EvenSide, EvenSide);
    readonly Texture glyphs = new(EvenSide, EvenSide);
    readonly RenderTexture plainTarget = new(OddSide, OddSide, isHdr: false);
    readonly RenderTexture spareTarget = new(OddSide, OddSide, isHdr: false);
    readonly RenderTexture hdrTarget = new(OddSide, OddSide, isHdr: true);
    readonly Mesh triangle = new([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Color[3], [0, 1, 2]);
    Queue<Action>? steps;

    /// <summary>Takes the next step, if any is left.</summary>
    public void Continue()
    {
        steps ??= new([.. Drawings(plainTarget), .. Passes(), .. Drawings(hdrTarget)]);
        if (steps.TryDequeue(out var step))
            step();
    }

    IEnumerable<Action> Drawings(RenderTexture target)
    {
        MeshStyle solid = new(triangle, Shading.Toon);
        MeshStyle[] styles =
        [
            solid,
            solid with
            {
                IsPlain = true,
            },
            solid with
            {
                IsPlain = true,
                Texture = atlas,
            },
            solid with
            {
                IsCut = true,
            },
            solid with
            {
                Shading = Shading.Translucent,
            },
            solid with
            {
                Shading = Shading.Translucent,
                IsCut = true,
            },
        ];
        foreach (var style in styles)
            yield return () => DrawMesh(target, style);
        foreach (var inWorld in target.IsHdr ? [true] : new[] { true, false })
        {
            yield return () => DrawFlat(target, atlas, FlatKind.Picture, inWorld);
            yield return () => DrawFlat(target, shapes, FlatKind.Shape, inWorld);
            yield return () => DrawFlat(target, glyphs, FlatKind.Glyph, inWorld);
            yield return () => DrawFlat(target, shapes, FlatKind.Band, inWorld);
            foreach (var shape in FlatPainter.WorkedShapes)
                yield return () => DrawFlat(target, shapes, FlatKind.Shape, inWorld, shape);
        }
    }

    Action[] Passes() =>
        [
            () => screen.SmoothEdges(plainTarget, spareTarget, [Vector4.Zero]),
            () => screen.Blit(hdrTarget, plainTarget, ScreenPass.ColorFix),
            () =>
            {
                device.DrawInto(plainTarget);
                GraphicsDevice.SetState(blend: true);
                flats.DrawBlank(FlatTriangle, Matrix4x4.Identity, Vector4.One);
            },
            () =>
            {
                // As for a figure in a panel.
                device.DrawInto(plainTarget);
                device.Clip(new Rect(Vector2.Zero, Screen.Size / 2));
                device.Clear(Color.Clear);
                screen.Overlay(spareTarget, opacity: 1);
            },
        ];

    void DrawMesh(RenderTexture target, in MeshStyle style)
    {
        device.DrawInto(target);
        meshes.Rehearse(style);
    }

    void DrawFlat(RenderTexture target, Texture texture, FlatKind kind, bool inWorld, EffectShape? shape = null)
    {
        device.DrawInto(target);
        GraphicsDevice.SetState(blend: true, testDepth: inWorld);
        flats.Draw(FlatTriangle, texture, kind, Matrix4x4.Identity, Vector4.One, shape);
    }
}
