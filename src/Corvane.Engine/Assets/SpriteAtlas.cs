using System.IO.Compression;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Assets;

/// <summary>Named sprites that share a few textures.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public static string PathOf(string atlasName) => $"Atlas/{atlasName}.spriteatlas";

    /// <summary>By its name within the atlas, in any letter case; null when there is none.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);

    internal static SpriteAtlas Read(BinaryReader reader)
    {
        var atlas = new SpriteAtlas();
        for (var pages = reader.ReadInt32(); pages > 0; pages--)
        {
            var page = ReadPage(reader);
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var sprite = ReadSprite(reader, page);
                atlas.sprites[sprite.Name] = sprite;
            }
        }
        return atlas;
    }

    // The pixels stay deflated until something is drawn with them.
    private static Texture ReadPage(BinaryReader reader)
    {
        var (width, height, repeats) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
        var packed = reader.ReadBytes(reader.ReadInt32());
        return new Texture(width, height, () => new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress))
        {
            Repeats = repeats,
        };
    }

    private static Sprite ReadSprite(BinaryReader reader, Texture page)
    {
        var name = reader.ReadString();
        return new Sprite(page, new Rect(Next(), Next(), Next(), Next()))
        {
            Name = name,
            Border = new(Next(), Next(), Next(), Next()),
            Pivot = new(Next(), Next()),
            Density = Next(),
            PixelsPerUnit = Next(),
        };

        float Next() => reader.ReadSingle();
    }
}
