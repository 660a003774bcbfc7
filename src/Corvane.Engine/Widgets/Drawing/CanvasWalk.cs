using System.Runtime.InteropServices;
using Corvane.Engine.Rendering;

namespace Corvane.Engine.Widgets;

/// <summary>What a widget inherits from the objects above it.</summary>
struct InheritedState()
{
    public Rect Clip = new(Vector2.Zero, Screen.Size);
    public RoundedMask? Shape;
    public float Alpha = 1;
    public bool Grey;
    public bool BlocksRaycasts = true;

    /// <summary>Whether the widget is moved by decoration: a looping animation, or code under a <see cref="Decoration"/>.</summary>
    public bool MovesAsDecoration;

    /// <summary>The squash of pressed controls: it is only drawn, so it never moves a button from under the finger.</summary>
    public Matrix3x2 Distortion = Matrix3x2.Identity;
}

/// <summary>A graphic or a renderer.</summary>
readonly record struct CanvasItem(Component Component, InheritedState State);

/// <summary>A canvas that sorts by itself, and its run of items.</summary>
readonly record struct Sheet(Canvas Canvas, InheritedState State, int First = 0, int Count = 0);

/// <summary>Flattens the canvases into drawing order. Drawing and hit tests share it, so they cannot disagree.</summary>
sealed class CanvasWalk
{
    readonly List<Sheet> sheets = [];
    readonly List<CanvasItem> items = [];

    public ReadOnlySpan<Sheet> Sheets => CollectionsMarshal.AsSpan(sheets);

    public ReadOnlySpan<CanvasItem> ItemsOf(in Sheet sheet) =>
        CollectionsMarshal.AsSpan(items).Slice(sheet.First, sheet.Count);

    public void Run(List<Canvas> canvases)
    {
        sheets.Clear();
        items.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsRoot)
                sheets.Add(new(canvas, new()));

        // Visiting a sheet may find more of them.
        for (var i = 0; i < sheets.Count; i++)
        {
            var first = items.Count;
            Visit(sheets[i].Canvas.Transform, sheets[i].State, isSheetRoot: true);
            sheets[i] = sheets[i] with { First = first, Count = items.Count - first };
        }

        for (var i = 1; i < sheets.Count; i++)
        for (var j = i; j > 0 && IsAbove(sheets[j - 1].Canvas, sheets[j].Canvas); j--)
            (sheets[j - 1], sheets[j]) = (sheets[j], sheets[j - 1]);
    }

    static bool IsAbove(Canvas a, Canvas b) =>
        (a.SortingLayerId, a.SortingOrder).CompareTo((b.SortingLayerId, b.SortingOrder)) > 0;

    void Visit(Transform node, InheritedState state, bool isSheetRoot = false)
    {
        var components = node.SceneObject.Components;
        Mask? mask = null;
        var inherited = state;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when !isSheetRoot && (!canvas.Enabled || canvas.OverrideSorting):
                    if (canvas.Enabled)
                        sheets.Add(new(canvas, inherited with { Clip = new InheritedState().Clip, Shape = null }));
                    return;
                case CanvasGroup group when group.Enabled:
                    Join(group, ref state);
                    break;
                case Control control when control.Enabled:
                    control.Decorate(ref state);
                    break;
                case Mask found when found.Enabled:
                    mask = found;
                    break;
                case Animation.Animator animator when animator.Enabled && animator.PlaysDecoration:
                case Decoration { Enabled: true }:
                    state.MovesAsDecoration = true;
                    break;
            }
        }

        for (var i = 1; i < components.Count; i++)
            if (components[i].Enabled && components[i] is Graphic or Renderer)
                items.Add(new(components[i], mask == null || mask.ShowGraphic ? state : state with { Alpha = 0 }));

        if (mask != null)
            mask.Narrow(ref state);
        for (var i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).SceneObject.ActiveSelf)
                Visit(node.GetChild(i), state);
    }

    static void Join(CanvasGroup group, ref InheritedState state)
    {
        if (group.IgnoreParentGroups)
            (state.Alpha, state.Grey, state.BlocksRaycasts) = (1, false, true);
        state.Alpha *= Maths.Clamp01(group.Alpha);
        state.Grey |= group.Grey;
        state.BlocksRaycasts &= group.BlocksRaycasts;
    }
}
