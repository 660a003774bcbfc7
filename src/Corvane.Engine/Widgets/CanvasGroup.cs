namespace Corvane.Engine.Widgets;

/// <summary>Fades, greys or locks a widget and all below it. Alpha alone never lets pointers through.</summary>
public class CanvasGroup : Component
{
    public float Alpha = 1;
    public bool Grey;

    /// <summary>When false, the controls below ignore the pointer, but still stop it.</summary>
    public bool Interactable = true;

    /// <summary>When false, pointers pass through everything below.</summary>
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;

    internal static bool AllowsInteraction(Transform widget)
    {
        for (var node = widget; node != null; node = node.Parent)
            if (node.TryGetEnabled(out CanvasGroup? group) && (!group.Interactable || group.IgnoreParentGroups))
                return group.Interactable;
        return true;
    }
}
