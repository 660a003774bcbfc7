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

    /// <param name="reopen">
    /// Opens what the reader reads again, from its start. Given, the pages' pixels are read from there when they are
    /// drawn, and are not held in memory meanwhile.
    /// </param>
    internal static SpriteAtlas Read(BinaryReader reader, Func<Stream>? reopen = null)
    {
        var atlas = new SpriteAtlas();
        for (var pages = reader.ReadInt32(); pages > 0; pages--)
        {
            var page = ReadPage(reader, reopen);
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var sprite = ReadSprite(reader, page);
                atlas.sprites[sprite.Name] = sprite;
            }
        }
        return atlas;
    }

    // The pixels stay deflated until something is drawn with them.
    private static Texture ReadPage(BinaryReader reader, Func<Stream>? reopen)
    {
        var (width, height, repeats) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
        var length = reader.ReadInt32();
        Func<Stream> open;
        if (reopen is null)
        {
            var packed = reader.ReadBytes(length);
            open = () => new MemoryStream(packed);
        }
        else
        {
            var start = reader.BaseStream.Position;
            reader.BaseStream.Seek(length, SeekOrigin.Current);
            open = () => OpenAt(reopen, start);
        }
        return new Texture(width, height, () => new DeflateStream(open(), CompressionMode.Decompress))
        {
            Repeats = repeats,
        };
    }

    private static Stream OpenAt(Func<Stream> reopen, long start)
    {
        var stream = reopen();
        var skipped = new byte[Math.Min(start, 1 << 16)];
        for (var left = start; left > 0; )
        {
            var read = stream.Read(skipped, 0, (int)Math.Min(left, skipped.Length));
            left -= read > 0 ? read : throw new EndOfStreamException("An atlas was cut short.");
        }
        return stream;
    }

    private static Sprite ReadSprite(BinaryReader reader, Texture page)
    {
        var name = reader.ReadString();
        // A page is known by its first sprite, where the device's copies are listed.
        if (page.Name.Length == 0)
            page.Name = name;
        return new Sprite(page, new Rect(Next(), Next(), Next(), Next()))
        {
            Name = name,
            Border = new(Next(), Next(), Next(), Next()),
            Pivot = new(Next(), Next()),
            Density = Next(),
            PixelsPerUnit = Next(),
            Opaque = Rect.FromMinMax(new(Next(), Next()), new(Next(), Next())),
        };

        float Next() => reader.ReadSingle();
    }
}
