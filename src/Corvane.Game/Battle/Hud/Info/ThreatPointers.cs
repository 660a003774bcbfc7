namespace Corvane.Battle.Hud;

/// <summary>
/// Arrows at the edge of the view, each pointing at a monster that is out of sight or hidden under the bars at the top.
/// </summary>
sealed class ThreatPointers(SceneObject template)
{
    // The arrows keep clear of the bars at the top and of the screen's sides and foot, in canvas pixels.
    const float Bars = 200;
    const float UnderBars = 236;
    const float Side = 40;
    const float Foot = 60;
    const int Most = 8;

    readonly XList<EntityBase> enemies = new();
    readonly List<RectTransform> arrows = [(RectTransform)template.Transform];

    public void Update()
    {
        var shown = 0;
        if (GameLogic.InGame && GameLogic.Hero != null && GameNode.Camera != null)
        {
            enemies.Clear();
            GameLogic.Entity.FillAliveEnemyList(enemies);
            for (var i = 0; i < enemies.Count && shown < Most; i++)
            {
                var at = GameUtils.World2Screen(enemies[i].Position).AsVector2();
                var inSight = at.X >= 0 && at.X <= Screen.Width && at.Y >= 0 && at.Y <= Screen.Height - Bars;
                if (!inSight)
                    Point(Arrow(shown++), at);
            }
        }
        for (var i = shown; i < arrows.Count; i++)
            arrows[i].SceneObject.SetActive(false);
    }

    static void Point(RectTransform arrow, Vector2 target)
    {
        var spot = new Vector2(
            Maths.Clamp(target.X, Side, Screen.Width - Side),
            Maths.Clamp(target.Y, Foot, Screen.Height - UnderBars)
        );
        var way = target - spot;
        arrow.AnchoredPosition = spot - Screen.Size / 2;
        arrow.LocalEulerAngles = new(0, 0, -MathF.Atan2(way.X, way.Y) * 180 / MathF.PI);
        arrow.SceneObject.SetActive(true);
    }

    RectTransform Arrow(int index)
    {
        if (index == arrows.Count)
            arrows.Add((RectTransform)SceneObject.Instantiate(arrows[0].SceneObject, arrows[0].Parent).Transform);
        return arrows[index];
    }
}
