namespace Corvane.Engine.Rendering;

/// <summary>The full-screen passes, with the material values that each reads.</summary>
public enum ScreenPass
{
    Copy,

    /// <summary>Keeps what is brighter than "_ColorThreshold".</summary>
    Threshold,

    /// <summary>Halves the picture, keeping what passes "_ColorThreshold" with the soft knee "_Curve".</summary>
    SoftThreshold,
    DownSample,

    /// <summary>Enlarges the picture, adding a wider halo to it.</summary>
    UpSample,

    /// <summary>A Gaussian blur along "_offsets", in source pixels.</summary>
    Blur,

    /// <summary>Adds "_BlurTex" times "_bloomFactor".</summary>
    Combine,
    CombineAntiAliased,

    /// <summary>Brings colours brighter than white back into range.</summary>
    ColorFix,
    AntiAlias,

    /// <summary>Streaks the picture towards its centre by "_RadialFactor".</summary>
    RadialBlur,
}

/// <summary>Runs full-screen passes on the graphics device.</summary>
public interface IScreenPasses
{
    /// <param name="destination">Null for the screen.</param>
    void Blit(Texture source, RenderTexture? destination, ScreenPass pass = ScreenPass.Copy, Material? material = null);
}

/// <summary>Reworks each finished picture of the camera on the same object, while it is enabled.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>Holds the values that the passes read.</summary>
    public virtual Material Material { get; } = new();

    /// <summary>
    /// Draws <paramref name="source"/> to <paramref name="destination"/> (null for the screen). If nothing is drawn
    /// there, the picture passes through unchanged.
    /// </summary>
    public abstract void OnRenderImage(IScreenPasses passes, RenderTexture source, RenderTexture? destination);

    /// <summary>Adds whatever else than the material that this effect reworks a picture by.</summary>
    protected internal virtual void AddSettings(PictureFingerprint fingerprint) { }
}
