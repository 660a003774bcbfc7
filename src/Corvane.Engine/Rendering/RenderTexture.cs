namespace Corvane.Engine.Rendering;

/// <summary>A texture that cameras and screen passes draw into. Its picture lives on the graphics device.</summary>
public sealed class RenderTexture(int width, int height, bool isHdr = false) : Texture(width, height)
{
    /// <summary>Whether it keeps values brighter than white, which is what bloom looks for.</summary>
    public bool IsHdr { get; } = isHdr;

    /// <summary>Borrows a texture, with whatever picture its last user left, until <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, bool isHdr = false) =>
        RenderSystem.Current.Temporaries.Take(Math.Max(1, width), Math.Max(1, height), isHdr);

    public static void ReleaseTemporary(RenderTexture texture) => RenderSystem.Current.Temporaries.Give(texture);
}
