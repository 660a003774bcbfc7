namespace Corvane.Engine.Rendering;

/// <summary>The temporary render textures that nobody holds at present.</summary>
public sealed class RenderTexturePool
{
    // Resizing the window asks for ever new sizes, so the textures unused for longest are let go.
    const int Capacity = 24;

    readonly List<RenderTexture> idle = [];

    public RenderTexture Take(int width, int height, bool isHdr)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i];
            if (texture.Width != width || texture.Height != height || texture.IsHdr != isHdr)
                continue;
            idle.RemoveAt(i);
            return texture;
        }
        return new RenderTexture(width, height, isHdr);
    }

    /// <summary>Takes a texture back. Giving one twice is harmless.</summary>
    public void Give(RenderTexture texture)
    {
        if (idle.Contains(texture))
            return;
        if (idle.Count == Capacity)
        {
            Discarded?.Invoke(idle[0]);
            idle.RemoveAt(0);
        }
        idle.Add(texture);
    }

    /// <summary>Raised for a texture that will never be handed out again.</summary>
    public event Action<RenderTexture>? Discarded;
}
