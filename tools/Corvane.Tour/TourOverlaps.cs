using System.Numerics;
using Corvane.App;
using Corvane.Battle.Entities;
using Corvane.Battle.Presentation;
using Corvane.Engine;
using Corvane.Engine.Widgets;
using Corvane.Framework;

namespace Corvane.Tour;

/// <summary>
/// Finds what a player would see as one thing lying over another: a text over a button that a pointer could reach, over
/// another text, or over the hero in a fight. The bars and numbers that follow a figure are left out, since they are
/// meant to stand over it.
/// </summary>
public sealed class TourOverlaps
{
    // Outlines spill and edges touch: what overlaps by less than this, either way, does not count.
    const float Slack = 6;

    // Text fading in or out is on its way, and anything fainter than this is not seen to cover.
    const float Faint = 0.5f;

    // What is this large both ways is a backdrop; one this opaque dims the scene behind a dialog.
    const float BackdropSize = 500;
    const float Dimmed = 0.3f;

    // The hero's figure around his feet, in world units: his shoulders, and his head below his height.
    const float HalfWidth = 0.45f;

    // A capital's height above the baseline, and the part of a descender below it that counts, in ems.
    const float CapInEms = 0.75f;
    const float DescentInEms = 0.1f;

    readonly List<ShownGraphic> shown = [];
    readonly Dictionary<Graphic, int> order = [];

    readonly record struct Text(Label Label, Rect Ink, int Order);

    readonly record struct Target(SceneObject Button, Rect Box);

    /// <summary>Each overlap found, in words; an empty list when the screen is clear.</summary>
    public List<string> Find()
    {
        var canvases = World.Current.GetSystem<CanvasSystem>();
        canvases.CollectShown(shown);
        order.Clear();
        for (var i = 0; i < shown.Count; i++)
            order[shown[i].Graphic] = i;

        var texts = new List<Text>();
        var pointers = World.Current.GetSystem<PointerDispatcher>();
        // A button is what it shows, picture by picture, not its hit area, which may reach further unseen.
        var buttons = new List<Target>();
        var reachable = new Dictionary<SceneObject, bool>();
        for (var i = 0; i < shown.Count; i++)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (alpha < Faint || graphic.Culled || FollowsAFigure(graphic.Transform))
                continue;
            if (graphic is Label label)
            {
                var ink = string.IsNullOrWhiteSpace(label.Text) ? default : InkOf(label).Intersect(clip);
                if (!ink.IsEmpty && !IsCovered(canvases, ink.Center, i))
                    texts.Add(new(label, ink, i));
            }
            else if (graphic is not HitArea && ButtonOf(graphic.Transform) is var button && button != null)
            {
                if (!reachable.TryGetValue(button, out var canReach))
                    reachable[button] = canReach = pointers.WouldReach(button);
                var box = graphic.RectTransform.CanvasRect.Intersect(clip);
                if (canReach && !box.IsEmpty)
                    buttons.Add(new(button, box));
            }
        }

        var found = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            SceneObject? last = null;
            foreach (var button in buttons)
                if (
                    button.Button != last
                    && Overlap(texts[i].Ink, button.Box)
                    && !texts[i].Label.Transform.IsChildOf(button.Button.Transform)
                )
                {
                    found.Add($"{Describe(texts[i])} and the button {button.Button.Transform.Path}");
                    last = button.Button;
                }
            for (var j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].Ink, texts[j].Ink) && !Related(texts[i], texts[j]))
                    found.Add($"{Describe(texts[i])} and {Describe(texts[j])}");
        }
        // A page over the scene, such as the result screen at a run's end, or a dialog's dimming backdrop hides him.
        if (HeroBox() is { } hero && !IsCovered(canvases, hero.Center, -1))
            foreach (var text in texts)
                if (Overlap(text.Ink, hero))
                    found.Add($"{Describe(text)} and the hero");
        return found;
    }

    /// <summary>The hero's figure on the canvas, while he fights.</summary>
    static Rect? HeroBox()
    {
        var hero = GameLogic.InGame ? GameLogic.Hero : null;
        if (!EntityHelper.IsTargetAlive(hero))
            return null;
        var feet = hero.Position;
        var left = GameUtils.World2Screen(feet - new Vector3(HalfWidth, 0, 0)).AsVector2();
        var right = GameUtils.World2Screen(feet + new Vector3(HalfWidth, 0, 0)).AsVector2();
        var head = GameUtils.World2Screen(feet + new Vector3(0, hero.entityHeight * 0.8f, 0)).AsVector2();
        return Rect.FromMinMax(new(left.X, Math.Min(left.Y, head.Y)), new(right.X, Math.Max(left.Y, head.Y)));
    }

    /// <summary>
    /// The rectangle that a label's letters fill, on the canvas, where it is aligned in its frame: from the height of a
    /// capital on its first line to a little below the last line's baseline, not the whole line boxes with their leading.
    /// </summary>
    static Rect InkOf(Label label)
    {
        var frame = label.RectTransform;
        var box = frame.Rect;
        var layout = label.Fit();
        var lines = layout.Lines;
        if (lines.IsEmpty)
            return default;
        var em = layout.FontSize;
        var shares = label.Alignment.Shares();
        var left = box.X + (box.Width - layout.Size.X) * shares.X;
        var top = box.YMax - (box.Height - layout.Size.Y) * shares.Y;
        var a = frame.LocalToCanvas(new(left, top - lines[^1].Baseline - DescentInEms * em));
        var b = frame.LocalToCanvas(new(left + layout.Size.X, top - lines[0].Baseline + CapInEms * em));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Something opaque drawn after the text and over its middle hides it: a dialog over a page, or a tray over a title.
    bool IsCovered(CanvasSystem canvases, Vector2 point, int textOrder)
    {
        var hit = canvases.Raycast(point, again: true);
        return hit != null
                && hit is not HitArea
                && order.TryGetValue(hit, out var at)
                && at > textOrder
                && shown[at].Alpha >= Faint
            || IsBehindABackdrop(point, textOrder);
    }

    // A dialog's backdrop dims everything before it, whether or not it stops pointers.
    bool IsBehindABackdrop(Vector2 point, int before)
    {
        for (var i = shown.Count - 1; i > before; i--)
        {
            var (graphic, clip, alpha, _) = shown[i];
            if (graphic is Label or HitArea || alpha < Dimmed)
                continue;
            var box = graphic.RectTransform.CanvasRect.Intersect(clip);
            if (box.Width >= BackdropSize && box.Height >= BackdropSize && box.Contains(point))
                return true;
        }
        return false;
    }

    static SceneObject? ButtonOf(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (Enabled<Control>(node) is Button or Toggle)
                return node.SceneObject;
        return null;
    }

    static bool FollowsAFigure(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (Enabled<HpSlider>(node) != null || Enabled<HPChanger>(node) != null)
                return true;
        return false;
    }

    static T? Enabled<T>(Transform node)
        where T : Component
    {
        var found = node.SceneObject.GetComponent<T>();
        return found != null && found.Enabled ? found : null;
    }

    // A label inside another, or two copies of one text laid on each other as one styled word, are drawn so on purpose.
    static bool Related(Text a, Text b) =>
        a.Label.Transform.IsChildOf(b.Label.Transform)
        || b.Label.Transform.IsChildOf(a.Label.Transform)
        || a.Label.Text == b.Label.Text && Vector2.Distance(a.Ink.Center, b.Ink.Center) < Slack;

    static bool Overlap(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width > Slack && both.Height > Slack;
    }

    static string Describe(Text text) => $"the text \"{text.Label.Text}\" of {text.Label.Transform.Path}";
}
