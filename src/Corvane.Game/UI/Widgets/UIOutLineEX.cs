namespace XFrameWork;

/// <summary>
/// The outline of the label on its object, as something to recolour and to switch off. Glyphs are distance fields, so
/// the label draws it without a material or a larger mesh.
/// </summary>
public sealed class UIOutLineEX : Component
{
    const int SoftenedWidth = 2;
    const float Softening = 0.8f;

    public Color OutlineColor = Color.White;
    public int OutlineWidth;

    /// <summary>Draws a width of 2 in full; otherwise it is a little thinner.</summary>
    public bool forceLine2;

    Label Label => GetComponent<Label>()!;

    public void SetColor(Color color)
    {
        OutlineColor = color;
        if (Enabled)
            _Refresh();
    }

    public void _Refresh()
    {
        Label.OutlineColor = OutlineColor;
        Label.OutlineWidth = OutlineWidth == SoftenedWidth && !forceLine2 ? OutlineWidth * Softening : OutlineWidth;
    }

    /// <summary>Takes the outline off the label.</summary>
    public void SetDefaultShader() => Label.OutlineWidth = 0;

    protected override void OnEnable() => _Refresh();

    protected override void OnDisable() => SetDefaultShader();
}
