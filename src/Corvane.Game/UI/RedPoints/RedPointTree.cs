/*
 * Holds the state even while there are no markers, and shows it on the markers only when SetState
 * runs.
 */
namespace Corvane.UI;

/// <summary>One red point: its state, and the markers that show it.</summary>
public sealed class RedPointTree
{
    readonly List<SceneObject> nodeList = [];
    bool state;

    public void AddNode(SceneObject go)
    {
        if (!nodeList.Contains(go))
            nodeList.Add(go);
    }

    public void RemoveGo(SceneObject go) => nodeList.Remove(go);

    public void RemoveAll() => nodeList.Clear();

    public bool GetState() => state;

    public void SetState(bool bState)
    {
        state = bState;
        // Markers that equal null must go first, since the loop below calls a method on each one
        // left.
        nodeList.RemoveAll(marker => marker == null);
        foreach (var marker in nodeList)
            marker.SetActiveGracefully(bState);
    }
}
