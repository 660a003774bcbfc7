namespace Corvane.Battle.Bullets;

/// <summary>Owns a battle's live emitters.</summary>
public sealed class BulletEmitterManager : Singleton<BulletEmitterManager>
{
    public const string ResFormat = "Prefabs/BulletEmitter/{0}.prefab";

    /// <summary>The prefab number that stands for the playing hero's id.</summary>
    const int HeroDouble = 1;
    const float SameSpotRange = 0.25f;

    readonly LinkUpdater<BulletEmitter> updater = new();
    readonly NumberedPrefabs<BulletEmitter> prefabs = new(ResFormat);
    readonly HashSet<int> _allPos = [];

    BulletEmitterManager() { }

    public void StartUp() => GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.BulletEmitters, UpdateEmitters);

    public void Release()
    {
        ClearAll();
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.BulletEmitters);
    }

    public void UpdateEmitters(float delta) => updater.Update(delta);

    /// <summary>The caller sets its owner, skill and position, and then calls <see cref="BulletEmitter.OnCreate"/>.</summary>
    /// <exception cref="ArgumentException">There is no such emitter.</exception>
    public BulletEmitter GetBulletEmitter(int emitterId, int quality, bool link)
    {
        var row =
            GameGlobal.Data.GetEmitterData(emitterId)
            ?? throw new ArgumentException($"There is no emitter {emitterId}.");
        var emitterRow = new EmitterRow(row);
        var resId = BulletRows.PrefabFor(quality, emitterRow.ResId, emitterRow.ResIdEx);
        if (resId == HeroDouble && GameLogic.Hero != null)
            resId = GameLogic.Hero.HeroId;

        var emitter = prefabs.Take(resId);
        emitter.emitterId = emitterId;
        emitter.IsRecycled = false;
        emitter.InitByXData(row);
        if (link)
            AddEmitterToLinkList(emitter);
        return emitter;
    }

    public void AddEmitterToLinkList(BulletEmitter emitter) => updater.Add(emitter);

    /// <summary>Takes the first free place in a row of emitters, counted from 1.</summary>
    public int GetSuitPos()
    {
        var place = 1;
        while (!_allPos.Add(place))
            place++;
        return place;
    }

    public bool hasEmitterHere(BulletEmitter except, Vector3 position)
    {
        foreach (var emitter in updater)
        {
            if (
                emitter != except
                && Vector3.DistanceSquared(emitter.CheckPos, position) <= SameSpotRange * SameSpotRange
            )
                return true;
        }
        return false;
    }

    public void ReleaseEmitter(BulletEmitter emitter, bool unlink)
    {
        if (emitter.IsRecycled)
            return;
        _allPos.Remove(emitter.posIndx);
        emitter.IsRecycled = true;
        emitter.OnRecycled();
        if (unlink)
            updater.Remove(emitter);
        RecyclableGameObject.Recycle(emitter.SceneObject);
    }

    /// <summary>Between rooms: removes all but those marked <see cref="BulletEmitter.notRelease"/>.</summary>
    public void Clear()
    {
        updater.Clear(static emitter => !emitter.notRelease, static emitter => Instance.ReleaseEmitter(emitter, false));
        _allPos.Clear();
    }

    public void ClearAll() => updater.Clear(static emitter => Instance.ReleaseEmitter(emitter, false));

    /// <summary>A routine that fills the pools with so many copies of each prefab.</summary>
    public System.Collections.IEnumerator PreLoad(IReadOnlyDictionary<int, int> counts) => prefabs.PreLoad(counts);

    public override void Destruct() { }
}
