namespace Corvane.Battle.Entities;

/// <summary>A message's payload of entities.</summary>
public sealed class EntityListInfo : IActionMsgInfo, IPoolable
{
    public readonly XList<EntityBase> enityList = new();

    public bool IsRecycled { get; set; }

    public void AddEntity(EntityBase entity) => enityList.Add(entity);

    /// <summary>Entities that are added meanwhile are not visited.</summary>
    public void Visit(Action<EntityBase> action)
    {
        for (int i = 0, count = enityList.Count; i < count; i++)
            action(enityList[i]);
    }

    public void OnRecycled() => enityList.Clear();

    public void Release() => PoolHelper.Push(this);
}
