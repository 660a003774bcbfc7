using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine.Widgets;

static class EnabledComponents
{
    /// <summary>The first component of a kind that is switched on, whether or not its object is.</summary>
    public static bool TryGetEnabled<T>(this Transform node, [NotNullWhen(true)] out T? found)
        where T : class
    {
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && components[i].Enabled)
            {
                found = match;
                return true;
            }
        found = null;
        return false;
    }
}
