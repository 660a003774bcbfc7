namespace Corvane.Engine.Rendering;

/// <summary>What a world has to show: its enabled cameras and renderers, and the settings they share.</summary>
public sealed class RenderSystem : WorldSystem
{
    internal readonly Roster<Renderer> Renderers = new();
    readonly List<Camera> cameras = [];

    public static RenderSystem Current => World.Current.GetSystem<RenderSystem>();

    public Lighting Lighting { get; set; } = Lighting.Dusk;

    /// <summary>Values that every material sees, such as the textures named by <see cref="Material.ScreenTexture"/>.</summary>
    public ShaderValues Globals { get; } = new();

    public RenderTexturePool Temporaries { get; } = new();

    /// <summary>
    /// Textures to have on the device though nothing shows them yet: loading an atlas takes several frames' time. The
    /// device may keep them at half their size, with their smaller levels, for pictures that are drawn shrunk.
    /// </summary>
    public HashSet<Texture> KeptReady { get; } = [];

    /// <summary>
    /// Textures to have on the device at their full size and with their smaller levels, though nothing shows them yet:
    /// those of panels that open over a fight, which draw their pictures at full size and shrink them as they open.
    /// Bringing a page of an atlas to its full size, or making its levels, takes a frame's time.
    /// </summary>
    public HashSet<Texture> KeptWhole { get; } = [];

    /// <summary>Textures to take off the device after the next picture. One that is drawn again is loaded again.</summary>
    public HashSet<Texture> Retired { get; } = [];

    /// <summary>
    /// Set as a screen is torn down: at the window's next frame, before it paints or makes anything ready, the device
    /// lets go of every texture and mesh that it holds, but for render textures, and takes again what is drawn or kept
    /// ready after. Else what only the old screen drew would stay beside the new screen's pages for as long as an unused
    /// copy is kept.
    /// </summary>
    public bool ForgetsCopies
    {
        get;
        set
        {
            field = value;
            if (value)
                AsksToForgetCopies++;
        }
    }

    /// <summary>
    /// How many times <see cref="ForgetsCopies"/> has been asked for: tells an ask made since a moment from one made
    /// before it and not yet taken, as a window that paints only now and then leaves it.
    /// </summary>
    public int AsksToForgetCopies { get; private set; }

    /// <summary>0 leaves edges as they fall; anything above smooths them in the way that suits the device.</summary>
    public int AntiAliasing { get; set; } = 1;

    /// <summary>The graphics device's name, or empty without a window.</summary>
    public string DeviceName { get; set; } = "";

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Fills <paramref name="queue"/> with what the camera sees. Whatever is under a canvas is the canvas's to draw.</summary>
    public void Collect(Camera camera, DrawQueue queue)
    {
        queue.Begin(camera.View, Globals);
        var mask = camera.CullingMask & ~(1 << Layers.Hidden);
        foreach (var renderer in Renderers.Members)
        {
            if ((mask >> renderer.SceneObject.Layer & 1) != 0 && !renderer.IsUnderCanvas)
                renderer.Submit(queue);
        }
        queue.End();
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
