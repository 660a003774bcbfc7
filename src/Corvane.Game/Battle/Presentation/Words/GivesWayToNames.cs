namespace Corvane.Battle.Presentation;

/// <summary>
/// The pictures that a lesson stands in a room, such as the keys to walk with, whose letters read as words: where a name of
/// a skill just gained, rising above the hero as he walks by, lies over one, it fades to a trace beneath the name, and
/// comes back once the name has passed.
/// </summary>
public sealed class GivesWayToNames : Component
{
    // How much of their colour the pictures keep beneath a name, how fast they fade, and how far about a picture a name
    // that comes near starts its fade, in canvas pixels.
    const float Trace = 0.2f;
    const float FadeSeconds = 0.1f;
    const float Margin = 12;

    SpriteRenderer[] pictures = [];
    Color[] colours = [];
    float[] shares = [];

    protected override void OnWake()
    {
        pictures = SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        colours = [.. pictures.Select(picture => picture.Color)];
        shares = [.. pictures.Select(_ => 1f)];
    }

    protected override void OnLateUpdate()
    {
        var hud = GameGlobal.UIController.GetUIController(UIConst.BattleInfoPanel) as BattleInfoController;
        var names = hud != null && hud.ViewMediator != null && hud.Mediator.NamesShown ? hud.Mediator : null;
        var camera = GameNode.Camera;
        for (var i = 0; i < pictures.Length; i++)
        {
            var covered = names != null && camera != null && names.NamesOver(OnScreen(pictures[i], camera));
            shares[i] = Maths.MoveTowards(shares[i], covered ? Trace : 1, Time.Delta / FadeSeconds);
            pictures[i].Color = colours[i].WithAlpha(colours[i].A * shares[i]);
        }
    }

    /// <summary>The box of a picture that faces the camera, on the canvas, with the margin about it.</summary>
    static Rect OnScreen(SpriteRenderer picture, Camera camera)
    {
        var matrix = picture.Transform.LocalToWorld;
        var scale = new Vector3(matrix.M11, matrix.M12, matrix.M13).Length();
        var view = camera.Transform.Rotation;
        var half = picture.Size * scale / 2;
        var (right, up) = (Maths.Rotate(Vector3.UnitX, view) * half.X, Maths.Rotate(Vector3.UnitY, view) * half.Y);
        var (a, b) = (
            GameUtils.World2Screen(matrix.Translation - right - up).AsVector2(),
            GameUtils.World2Screen(matrix.Translation + right + up).AsVector2()
        );
        return Rect.FromMinMax(Vector2.Min(a, b) - new Vector2(Margin), Vector2.Max(a, b) + new Vector2(Margin));
    }
}
