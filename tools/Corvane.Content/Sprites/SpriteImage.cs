using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Engine.Assets;

namespace Corvane.Content.Sprites;

/// <summary>A drawn sprite on its way to an atlas. The pixels are RGBA with straight alpha, top row first.</summary>
internal sealed record SpriteImage(string Name, int Width, int Height)
{
    /// <summary>Left, bottom, right and top.</summary>
    public float[] Border { get; init; } = [];
    public float[] Pivot { get; init; } = [];
    public float Density { get; init; }
    public float PixelsPerUnit { get; init; }
    public bool Repeats { get; init; }

    /// <summary>The sprites of one atlas that share pages of their own, apart from the rest; empty for the rest.</summary>
    public string Page { get; init; } = "";
    public byte[] PackedPixels { get; init; } = [];

    [JsonIgnore]
    public byte[] Pixels => new BundleEntry(Name, "", PackedPixels).Unpack();

    public static SpriteImage FromProduct(byte[] product) => JsonSerializer.Deserialize<SpriteImage>(product)!;

    public byte[] ToProduct() => JsonSerializer.SerializeToUtf8Bytes(this);
}
