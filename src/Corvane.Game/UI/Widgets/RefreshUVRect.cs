namespace Corvane.UI;

/// <summary>
/// Tells an image's material where the image's sprite lies in its atlas, so that the material can work in the sprite's
/// own frame (the top bar's portrait is cut round in it). Refresh it whenever the sprite changes.
/// </summary>
public sealed class RefreshUVRect : Component
{
    public void Refresh()
    {
        var image = GetComponent<Image>();
        if (image == null || image.Sprite == null || image.Material == null)
            return;
        var uv = image.Sprite.Uv;
        image.Material.SetVector(ShaderProperty.UvRect, new(uv.X, uv.Y, uv.XMax, uv.YMax));
    }

    protected override void OnStart() => Refresh();
}
