namespace Corvane.Battle.Entities;

/// <summary>Reuses <see cref="TmpPhysicalOwner"/>s.</summary>
public sealed class TmpPhysicalManager : Singleton<TmpPhysicalManager>
{
    const string TemplatePath = "Prefabs/TmpPhysicalOwner.prefab";

    readonly Queue<TmpPhysicalOwner> cachedOwners = new();
    SceneObject? metaObj;

    TmpPhysicalManager() { }

    /// <summary>A reused owner is inactive. That is enough, since shapes only read its colliders' sizes and pose.</summary>
    public TmpPhysicalOwner GeTmpPhysicalOwner()
    {
        TmpPhysicalOwner? owner = null;
        // Those that waited through a change of scene were destroyed with it.
        while (owner == null && cachedOwners.Count > 0)
            owner = cachedOwners.Dequeue();
        if (owner == null)
            owner = Create();
        owner.IsRecycled = false;
        return owner;
    }

    public void ReleaseTmpPhysicalOwner(TmpPhysicalOwner owner)
    {
        if (owner == null || owner.IsRecycled)
            return;
        owner.IsRecycled = true;
        owner.OnRecycled();
        owner.SceneObject.SetActive(false);
        // The frame's hit pass is still to come, and must find the shape where it was.
        owner.Transform.SetParent(null, true);
        cachedOwners.Enqueue(owner);
    }

    public override void Destruct() { }

    TmpPhysicalOwner Create()
    {
        if (metaObj == null)
            metaObj = GameGlobal.Resources.LoadAsset<SceneObject>(TemplatePath);
        return SceneObject.Instantiate(metaObj!).GetComponent<TmpPhysicalOwner>()!;
    }
}
