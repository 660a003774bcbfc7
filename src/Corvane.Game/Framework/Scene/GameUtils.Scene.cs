namespace Corvane.Framework;

/// <summary>Helpers for scene trees, numbers and countdown texts.</summary>
public static partial class GameUtils
{
    /// <summary>Leaves the transform empty at once, though the objects go only at the end of the frame.</summary>
    public static void DestroyChildren(Transform t)
    {
        while (t.ChildCount > 0)
        {
            var child = t.GetChild(0);
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>Re-parents to the parent's origin, unrotated and unscaled.</summary>
    public static void SetParentNormal(this Transform child, Transform? parent)
    {
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.LocalRotation = Quaternion.Identity;
        var rect = child as RectTransform;
        if (rect != null)
            rect.AnchoredPosition = Vector2.Zero;
    }

    public static void SetParentNormal(this SceneObject child, Transform? parent) =>
        SetParentNormal(child.Transform, parent);

    public static void SetParentNormal(this Transform child, SceneObject parent) =>
        SetParentNormal(child, parent.Transform);

    public static void SetParentNormal(this SceneObject child, SceneObject parent) =>
        SetParentNormal(child.Transform, parent.Transform);

    /// <summary>Hangs a widget's left middle in its parent's top left corner.</summary>
    public static void SetLeft(this Transform? t) => Pin(t, anchor: new(0, 1), pivot: new(0, 0.5f));

    public static void SetLeft(this SceneObject obj) => SetLeft(obj.Transform);

    public static void SetLeftTop(this Transform? t) => Pin(t, anchor: new(0, 1), pivot: new(0, 1));

    public static void SetLeftTop(this SceneObject obj) => SetLeftTop(obj.Transform);

    public static void SetTop(this Transform? t) => Pin(t, anchor: new(0.5f, 1), pivot: new(0.5f, 1));

    /// <summary>One component from each object below <paramref name="t"/>, active or not, depth first.</summary>
    public static List<T> GetComponentsInChildrens<T>(this SceneObject t)
        where T : class =>
        [.. t.GetComponentsInChildren<Transform>(true).Skip(1).Select(node => node.GetComponent<T>()).OfType<T>()];

    /// <summary>Where a point of the battle lies on the canvas, from its bottom left corner.</summary>
    public static Vector3 World2Screen(Vector3 worldpos)
    {
        var viewport = GameNode.Camera!.WorldToViewportPoint(worldpos);
        return new(viewport.X * Screen.Width, viewport.Y * Screen.Height, 0);
    }

    static void Pin(Transform? t, Vector2 anchor, Vector2 pivot)
    {
        var rect = t as RectTransform;
        if (rect == null)
            return;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
    }
}
