using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>The ways to spread a sprite over a rectangle.</summary>
static class SpriteMesher
{
    const float SmallestTile = 4;
    const float NearlyMeeting = 1.1f;

    public static void AddSimple(WidgetMesh mesh, Sprite sprite, Rect rect, Color color) =>
        AddPart(mesh, sprite, color, rect.Min, rect.Max, Vector2.Zero, Vector2.One);

    public static void AddSliced(WidgetMesh mesh, Sprite sprite, Rect rect, Color color, float borderScale)
    {
        var (at0, at1, at2, at3) = SliceLines(sprite, rect, borderScale);
        var (near, far) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        ReadOnlySpan<Vector2> at = [at0, at1, at2, at3];
        ReadOnlySpan<Vector2> part = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            if (at[x + 1].X > at[x].X && at[y + 1].Y > at[y].Y)
                AddPart(
                    mesh,
                    sprite,
                    color,
                    Cross(at, x, y),
                    Cross(at, x + 1, y + 1),
                    Cross(part, x, y),
                    Cross(part, x + 1, y + 1)
                );
    }

    /// <summary>Where a part of a sliced sprite (from the bottom left, 0 to 1) lies in the rectangle.</summary>
    public static Vector2 PlaceSliced(Sprite sprite, Rect rect, float borderScale, Vector2 point)
    {
        var (at0, at1, at2, at3) = SliceLines(sprite, rect, borderScale);
        var (near, far) = (
            new Vector2(sprite.Border.X, sprite.Border.Y) / sprite.Size,
            Vector2.One - new Vector2(sprite.Border.Z, sprite.Border.W) / sprite.Size
        );
        return new(
            Place(point.X, near.X, far.X, at0.X, at1.X, at2.X, at3.X),
            Place(point.Y, near.Y, far.Y, at0.Y, at1.Y, at2.Y, at3.Y)
        );

        // Borders keep their size; the middle stretches.
        static float Place(float part, float near, float far, float min, float nearAt, float farAt, float max) =>
            part <= near ? min + (near > 0 ? part / near : 0) * (nearAt - min)
            : part >= far ? max - (far < 1 ? (1 - part) / (1 - far) : 0) * (max - farAt)
            : nearAt + (part - near) / (far - near) * (farAt - nearAt);
    }

    /// <summary>The lines that cut a sliced sprite into nine parts, from the rectangle's bottom left to its top right.</summary>
    static (Vector2, Vector2, Vector2, Vector2) SliceLines(Sprite sprite, Rect rect, float borderScale)
    {
        var (near, far) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );

        // Borders that do not fit shrink alike on both axes, so round corners stay round.
        var room = rect.Size / (near + far);
        var tightest = MathF.Min(room.X, room.Y);
        // A middle squeezed to a sliver would show as a blurred seam, so borders that nearly meet do meet.
        var scale = tightest < borderScale * NearlyMeeting ? tightest : borderScale;
        return (rect.Min, rect.Min + near * scale, rect.Max - far * scale, rect.Max);
    }

    public static void AddTiled(WidgetMesh mesh, Sprite sprite, Rect rect, Color color, float tileScale)
    {
        var tile = Vector2.Max(sprite.Size * tileScale, new(SmallestTile));
        for (var y = rect.Y; y < rect.YMax; y += tile.Y)
        for (var x = rect.X; x < rect.XMax; x += tile.X)
        {
            var min = new Vector2(x, y);
            var max = Vector2.Min(min + tile, rect.Max);
            AddPart(mesh, sprite, color, min, max, Vector2.Zero, (max - min) / tile);
        }
    }

    static Vector2 Cross(ReadOnlySpan<Vector2> lines, int x, int y) => new(lines[x].X, lines[y].Y);

    static void AddPart(
        WidgetMesh mesh,
        Sprite sprite,
        Color color,
        Vector2 min,
        Vector2 max,
        Vector2 from,
        Vector2 to
    ) => mesh.AddQuad(new(min, UvAt(sprite.Uv, from), color), max, UvAt(sprite.Uv, to));

    // Parts are measured from the bottom left, textures from the top left.
    static Vector2 UvAt(Rect uv, Vector2 part) => new(uv.X + uv.Width * part.X, uv.YMax - uv.Height * part.Y);
}
