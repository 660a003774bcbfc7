namespace Corvane.Meta.Shop;

/// <summary>What the box panel shows of one opening: the box's model and, in the server's order, what it gave.</summary>
public sealed class ShopOpenBoxArgs : IRecyclable
{
    public int subType;
    public string modelName = "";
    public readonly List<KeyNum> rewards = [];
    public Action? closedCallback;

    public void Reset()
    {
        subType = 0;
        modelName = "";
        rewards.Clear();
        closedCallback = null;
    }
}
