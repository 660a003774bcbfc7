using System.Collections;
using System.Runtime.InteropServices;

namespace Corvane.Battle.Presentation;

/// <summary>Takes the battle's effects from the pool, moves them with what they follow, and gives them back.</summary>
public sealed class EffectManager
{
    public const string EFFECT_FORMAT = "Prefabs/Effects/{0}.prefab";

    static readonly Dictionary<int, string> Paths = [];

    readonly List<EffectEntity> effectEntityList_Update = [];
    readonly List<EffectEntity> effectEntityList_LateUpdate = [];
    readonly PrefabCache prefabs = new(GetName);
    readonly Dictionary<SceneObject, bool> drawsOnWaking = [];

    public EffectManager()
    {
        GameGlobal.GameUpdater.AddUpdateAction(UpdateSlot.Effects, _ => Advance(effectEntityList_Update));
        GameGlobal.GameUpdater.AddLateUpdateAction(LateSlot.Effects, _ => Advance(effectEntityList_LateUpdate));
    }

    public int LiveCount => effectEntityList_Update.Count + effectEntityList_LateUpdate.Count;

    /// <summary>
    /// Whether a window draws the battle. Without one, the effects that nobody holds and the floating numbers are not
    /// made at all; what making them would draw from the world's numbers is drawn all the same.
    /// </summary>
    public static bool IsSeen => World.Current.GetSystem<EffectClock>().IsSeen;

    public static string GetName(int id) =>
        Paths.TryGetValue(id, out var path) ? path : Paths[id] = string.Format(EFFECT_FORMAT, id);

    public void Destruct()
    {
        GameGlobal.GameUpdater.RemoveUpdateAction(UpdateSlot.Effects);
        GameGlobal.GameUpdater.RemoveLateUpdateAction(LateSlot.Effects);
    }

    /// <summary>The caller plays it, and recycles it.</summary>
    public EffectEntity? Create(int id, Transform? parent)
    {
        var effect = Create(id);
        if (effect != null)
            effect.GetFollower().SetTarget(parent);
        return effect;
    }

    /// <inheritdoc cref="Create(int, Transform)"/>
    public EffectEntity? Create(int id, Vector3 position)
    {
        var effect = Create(id);
        if (effect != null)
            effect.GetFollower().SetOffset(position);
        return effect;
    }

    public void CreateAsync(int id, Transform? parent) => CreateAsyncPlayOnce(id, parent);

    public void CreateAsyncPlayOnce(int id, Transform? parent) =>
        CreateEffectHelper.CreateBindEffect(id, parent, detach: false);

    public void CreateAsyncPlayOnce(int id, Vector3 position) =>
        Spawn(
            id,
            position,
            static (effect, position) =>
            {
                effect.GetFollower().SetOffset(position);
                effect.PlayOnce();
            }
        );

    /// <summary>The effect follows its parent in the update pass, not the late one.</summary>
    public void CreateAsyncPlayInTime_Update(int id, Transform? parent, float playInTime) =>
        Spawn(
            id,
            new Timed(parent, playInTime),
            static (effect, call) =>
            {
                effect.GetFollower().SetTarget(call.Parent);
                effect.PlayInTime(call.Seconds);
            },
            effectEntityList_Update
        );

    readonly record struct Timed(Transform? Parent, float Seconds);

    /// <param name="scale">Ignored unless above 0.</param>
    public void CreateAsyncDetachAndPlayOnce(int id, Transform? parent, bool reSetRotate, float scale)
    {
        if (parent == null)
            return;
        // The parent is often a bullet, which is back in its pool before a first load ends, so take its pose now.
        SpawnUnheld(
            id,
            (
                parent.Position,
                Rotation: reSetRotate ? Quaternion.Identity : parent.Rotation,
                parent.LocalScale,
                Factor: scale > 0 ? scale : 1
            ),
            static (effect, pose) =>
            {
                var follower = effect.GetFollower();
                follower.SetOrigin(pose.Position, pose.LocalScale);
                follower.SetGlobalRotation(pose.Rotation);
                follower.SetSacle(pose.Factor);
                effect.PlayOnce();
            }
        );
    }

    /// <summary>Lists an effect that the caller took from the pool itself.</summary>
    public void AddEffect(EffectEntity effect) => effectEntityList_LateUpdate.Add(effect);

    public void Recycle(EffectEntity? effect)
    {
        if (effect == null)
            return;
        effectEntityList_Update.Remove(effect);
        effectEntityList_LateUpdate.Remove(effect);
        GiveBack(effect);
    }

    /// <param name="force">Also takes those that are to outlast a door.</param>
    public void RecycleAll(bool force)
    {
        Sweep(effectEntityList_LateUpdate, force);
        Sweep(effectEntityList_Update, force);
        if (force)
            prefabs.Clear();
    }

    /// <param name="dict">How many of each effect the pool is to hold ready.</param>
    public IEnumerator PreLoad(Dictionary<int, int> dict)
    {
        foreach (var (id, count) in dict)
        {
            var isDone = false;
            GameGlobal
                .Resources.LoadAssetAsync<SceneObject>(GetName(id))
                .OnCompleted(load =>
                {
                    isDone = true;
                    if (load.Result != null)
                        RecyclableGameObject.PreLoad(load.Result, count);
                });
            while (!isDone)
                yield return null;
        }
    }

    /// <summary>Once the effect is loaded, lists a copy at the world's origin and hands it to the recipe.</summary>
    /// <remarks>
    /// The precompiler makes this code for each kind of call, but for a tuple or other generic structure that holds a
    /// reference it leaves what this calls to the runtime, which compiles it in the frame of that kind's first effect:
    /// a call that holds a reference is a structure of its own, or the reference itself. What runs once the load is done
    /// is a method and not a lambda for the same reason: a lambda would be kept in a class made for each kind of call,
    /// whose constructors are the runtime's to compile.
    /// </remarks>
    internal void Spawn<TCall>(
        int id,
        TCall call,
        Action<EffectEntity, TCall> recipe,
        List<EffectEntity>? list = null
    ) => prefabs.LoadAsync(id, (id, call, recipe, list: list ?? effectEntityList_LateUpdate), Place<TCall>);

    static void Place<TCall>(
        SceneObject template,
        (int id, TCall call, Action<EffectEntity, TCall> recipe, List<EffectEntity> list) order
    ) => order.recipe(Take(template, order.id, order.list), order.call);

    /// <summary>
    /// As <see cref="Spawn"/>, for an effect that nobody holds and whose recipe only places and plays it: where no
    /// window draws, it is loaded as ever, but not made.
    /// </summary>
    internal void SpawnUnheld<TCall>(int id, TCall call, Action<EffectEntity, TCall> recipe) =>
        prefabs.LoadAsync(id, (id, call, recipe, manager: this), PlaceUnheld<TCall>);

    static void PlaceUnheld<TCall>(
        SceneObject template,
        (int id, TCall call, Action<EffectEntity, TCall> recipe, EffectManager manager) order
    )
    {
        if (!IsSeen && !order.manager.DrawsOnWaking(template))
            return;
        order.recipe(Take(template, order.id, order.manager.effectEntityList_LateUpdate), order.call);
    }

    /// <summary>Whether a copy draws from the world's numbers as it wakes, which a run without a window must do too.</summary>
    bool DrawsOnWaking(SceneObject template)
    {
        if (!drawsOnWaking.TryGetValue(template, out var draws))
            drawsOnWaking[template] = draws =
                template.GetComponentsInChildren<Billboard>(includeInactive: true).Length > 0
                || template.GetComponentsInChildren<MoveLocalPosition>(includeInactive: true).Length > 0;
        return draws;
    }

    static EffectEntity Take(SceneObject template, int id, List<EffectEntity> list)
    {
        var effect = RecyclableGameObject.Create(template).EnsureComponent<EffectEntity>();
        effect.Init(id);

        // World positions are offsets from the origin, which a pooled copy would still have from its last target.
        effect.GetFollower().SetOriginPosAndScale(null);
        effect.GetFollower().ResetOriginTransform();
        list.Add(effect);
        return effect;
    }

    // From the back, since an effect whose time is up leaves the list.
    static void Advance(List<EffectEntity> effects)
    {
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            Prefetcher.LookAhead<EffectEntity>(CollectionsMarshal.AsSpan(effects), i, -1, Prefetcher.Medium);
            if (effects[i] == null)
                effects.RemoveAt(i);
            else
                effects[i].UpdateProgress();
        }
    }

    static void Sweep(List<EffectEntity> effects, bool force)
    {
        var kept = 0;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (effect == null)
                continue;
            if (force || effect.NeedRecycle())
                GiveBack(effect);
            else
                effects[kept++] = effect;
        }
        effects.RemoveRange(kept, effects.Count - kept);
    }

    static void GiveBack(EffectEntity effect)
    {
        effect.EndLife();
        RecyclableGameObject.Recycle(effect.SceneObject);
    }

    EffectEntity? Create(int id)
    {
        var template = prefabs.Load(id);
        return template == null ? null : Take(template, id, effectEntityList_LateUpdate);
    }
}
