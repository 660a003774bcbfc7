namespace Corvane.Engine.Rendering;

/// <summary>The temporary render textures that nobody holds at present.</summary>
public sealed class RenderTexturePool
{
    // Resizing the window asks for ever new sizes, so the textures unused for longest are let go.
    const int Capacity = 20;

    readonly List<RenderTexture> idle = [];
    readonly HashSet<RenderTexture> lent = [];

    /// <summary>Raised for a texture that will never be handed out again.</summary>
    public event Action<RenderTexture>? Discarded;

    public RenderTexture Take(int width, int height, bool isHdr)
    {
        var texture = FindOrCreate(width, height, isHdr);
        lent.Add(texture);
        return texture;
    }

    RenderTexture FindOrCreate(int width, int height, bool isHdr)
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

    /// <summary>Takes a texture back. One that it has not lent out is left alone.</summary>
    public void Give(RenderTexture texture)
    {
        if (!lent.Remove(texture))
            return;
        if (idle.Count == Capacity)
        {
            Discarded?.Invoke(idle[0]);
            idle.RemoveAt(0);
        }
        idle.Add(texture);
    }

    /// <summary>Lets go of every idle texture of another size than this one, as after a picture of a size of its own.</summary>
    public void KeepOnly(int width, int height)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i];
            if (texture.Width == width && texture.Height == height)
                continue;
            idle.RemoveAt(i);
            Discarded?.Invoke(texture);
        }
    }
}
