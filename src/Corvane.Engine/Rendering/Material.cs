namespace Corvane.Engine.Rendering;

public enum Shading
{
    /// <summary>Solid, in two tones, with an outline.</summary>
    Toon,

    /// <summary>Solid, in its own colours whatever the light.</summary>
    Unlit,

    /// <summary>Unlit and see-through by its alpha.</summary>
    Translucent,

    /// <summary>Adds its light to what is behind it.</summary>
    Additive,

    /// <summary>Clear where it faces the camera and bright at the rim, like a shield.</summary>
    Bubble,
}

/// <summary>
/// How a surface is drawn. Meshes are instanced by what their materials say and not by which material they hold, so a
/// renderer's private copy costs no draw call.
/// </summary>
public sealed class Material : Asset
{
    public Shading Shading;
    public Color Color = Color.White;
    public Texture? Texture;

    /// <summary>The name of a global texture that replaces the surface, laid over it as seen from the screen.</summary>
    public string? ScreenTexture;

    /// <summary>The width of a solid mesh's outline in canvas pixels; 0 for none.</summary>
    public float Outline = 3;

    /// <summary>From 0 (shaded) to 1 (shines by itself); above that it blooms.</summary>
    public float Emission;

    public bool DoubleSided;

    /// <summary>Among see-through things of one sorting order, the lower queue is drawn first.</summary>
    public int RenderQueue = 2000;

    HashSet<string>? keywords;
    HashSet<string>? disabledPasses;

    public ShaderValues Values { get; } = new();

    /// <summary>The named numbers that the material starts with.</summary>
    [Authored]
    public Dictionary<string, float>? Floats
    {
        get;
        set
        {
            field = value;
            foreach (var (name, number) in value ?? [])
                SetFloat(name, number);
        }
    }

    /// <summary>The named colours that the material starts with.</summary>
    [Authored]
    public Dictionary<string, Color>? Colors
    {
        get;
        set
        {
            field = value;
            foreach (var (name, color) in value ?? [])
                SetColor(name, color);
        }
    }

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetInt(int id, int value) => Values.SetInt(id, value);

    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public void SetColor(int id, Color value) => Values.SetColor(id, value);

    public void SetColor(string name, Color value) => SetColor(ShaderProperty.Id(name), value);

    public void SetTexture(int id, Texture? value) => Values.SetTexture(id, value);

    public float GetFloat(int id) => Values.GetFloat(id);

    public float GetFloat(string name) => GetFloat(ShaderProperty.Id(name));

    public Vector4 GetVector(int id) => Values.GetVector(id);

    public void EnableKeyword(string keyword) => (keywords ??= []).Add(keyword);

    public void DisableKeyword(string keyword) => keywords?.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords is { Count: > 0 } && keywords.Contains(keyword);

    public void SetPassEnabled(string pass, bool enabled)
    {
        if (enabled)
            disabledPasses?.Remove(pass);
        else
            (disabledPasses ??= []).Add(pass);
    }

    public bool IsPassEnabled(string pass) => disabledPasses is not { Count: > 0 } || !disabledPasses.Contains(pass);

    public Material Copy()
    {
        var copy = new Material
        {
            Name = Name,
            Shading = Shading,
            Color = Color,
            Texture = Texture,
            ScreenTexture = ScreenTexture,
            Outline = Outline,
            Emission = Emission,
            DoubleSided = DoubleSided,
            RenderQueue = RenderQueue,
            keywords = keywords is null ? null : [.. keywords],
            disabledPasses = disabledPasses is null ? null : [.. disabledPasses],
        };
        copy.Values.CopyFrom(Values);
        return copy;
    }
}
