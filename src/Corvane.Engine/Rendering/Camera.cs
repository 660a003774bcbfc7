namespace Corvane.Engine.Rendering;

/// <summary>
/// Looks along its transform's +z. Viewport points run from (0, 0) at the bottom left to (1, 1); screen points are the
/// same in <see cref="Screen"/> pixels; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public bool Orthographic = true;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize = 10.5f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView = 40;
    public float Near = 0.1f;
    public float Far = 200;
    public int CullingMask = Layers.Everything;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;

    /// <summary>Whether it starts from <see cref="Background"/>, or draws over the cameras before it.</summary>
    public bool Clears = true;
    public Color Background = new(0.07f, 0.06f, 0.14f, 1);

    /// <summary>Marks the interface's camera: it shows the canvases and nothing else, over what is already drawn.</summary>
    public bool ShowsCanvas;

    /// <summary>Whether its image effects get to see colours brighter than white.</summary>
    public bool AllowHdr = true;

    /// <summary>The enabled camera tagged <see cref="MainTag"/>, if there is one.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderSystem.Current.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].SceneObject.Tag == MainTag)
                    return cameras[i];
            }
            return null;
        }
    }

    /// <summary>Where it draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture == null ? Screen.Width : TargetTexture.Width;
    public int PixelHeight => TargetTexture == null ? Screen.Height : TargetTexture.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    public View View => ShowsCanvas ? View.Canvas : new View(Transform.Position, Transform.Rotation, Projection);

    Vector3 ViewportToPixels => new(PixelWidth, PixelHeight, 1);

    Matrix4x4 Projection =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), Aspect, Near, Far);

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        if (ShowsCanvas)
            return point / ViewportToPixels;
        var local = Maths.Rotate(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var size = ViewSizeAt(local.Z);
        return new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        if (ShowsCanvas)
            return point * ViewportToPixels;
        var size = ViewSizeAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * size.X, (point.Y - 0.5f) * size.Y, point.Z);
        return Transform.Position + Maths.Rotate(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * ViewportToPixels;

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / ViewportToPixels);

    protected override void OnEnable() => RenderSystem.Current.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Remove(this);

    Vector2 ViewSizeAt(float distance)
    {
        var halfHeight = Orthographic
            ? OrthographicSize
            : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(Aspect, 1) * (2 * halfHeight);
    }
}
