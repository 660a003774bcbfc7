namespace Corvane.UI;

/// <summary>The cells of a short list, made from a prefab as they are needed and kept for the next filling.</summary>
public sealed class CellList<TCell>(UIViewMediator owner, string prefabPath, SceneObject parent)
    where TCell : UIViewMediator
{
    readonly SceneObject prefab = GameGlobal.Resources.LoadAsset<SceneObject>(prefabPath)!;
    readonly List<TCell> cells = [];

    /// <summary>How many are in use.</summary>
    public int Count { get; private set; }

    public TCell this[int index] => cells[index];

    /// <summary>Shows one more cell, which may still hold what it showed before.</summary>
    public TCell Add()
    {
        if (Count == cells.Count)
            cells.Add(owner.CreateMediator<TCell>(prefab, parent.Transform));
        cells[Count].ActivateView(true);
        return cells[Count++];
    }

    public void Clear()
    {
        cells.ForEach(cell => cell.ActivateView(false));
        Count = 0;
    }
}
