using Raylib_cs;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The depth buffers of the render textures, one for each size. Only one target is drawn into at a time, and every pass
/// that tests depths clears them first, so targets of a size can share theirs.
/// </summary>
sealed class DepthBuffers
{
    readonly Dictionary<(int Width, int Height), (uint Id, int Users)> buffers = [];

    /// <summary>Attaches the depth buffer of the frame buffer's size to it.</summary>
    public void Attach(uint frameBuffer, int width, int height)
    {
        var (id, users) = buffers.GetValueOrDefault((width, height));
        if (users == 0)
            id = Rlgl.LoadTextureDepth(width, height, true);
        buffers[(width, height)] = (id, users + 1);
        Rlgl.FramebufferAttach(
            frameBuffer,
            id,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
    }

    /// <summary>
    /// Takes the depth buffer off a frame buffer that is about to be unloaded. The last user keeps it, since unloading a
    /// frame buffer deletes what is attached to it.
    /// </summary>
    public void Detach(uint frameBuffer, int width, int height)
    {
        var (id, users) = buffers[(width, height)];
        if (users == 1)
        {
            buffers.Remove((width, height));
            return;
        }
        buffers[(width, height)] = (id, users - 1);
        Rlgl.FramebufferAttach(
            frameBuffer,
            0,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
    }

    /// <summary>How many depth buffers are on the device.</summary>
    public int Count => buffers.Count;
}
