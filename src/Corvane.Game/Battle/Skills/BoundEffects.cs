namespace Corvane.Battle.Skills;

/// <summary>Effects that buffs and passive skills show on an entity.</summary>
static class BoundEffects
{
    public const int BindToWeapon = 3;

    /// <summary>The entity's root, which does not turn with its model.</summary>
    public const int BindToRoot = 4;

    public static Transform ParentOf(EntityBase entity, int bindPos, bool preferHand = true) =>
        bindPos switch
        {
            BindToRoot => entity.Transform,
            BindToWeapon when preferHand && entity.RightHand != null => entity.RightHand,
            BindToWeapon when entity.FirstWeapon != null => entity.FirstWeapon.Transform,
            _ => entity.MeshTransform,
        };

    /// <summary>
    /// Loads an effect, sets it to follow <paramref name="parent"/>, and hands it to <paramref name="play"/>.
    /// Nothing is shown if the entity has left the battle by then.
    /// </summary>
    public static void Show(int effectId, EntityBase entity, Transform parent, Action<EffectEntity> play)
    {
        var uniqueId = entity.uniqueId;
        GameGlobal
            .Resources.LoadAssetAsync<SceneObject>(EffectManager.GetName(effectId))
            .OnCompleted(load =>
            {
                var isInPlay = entity != null && entity.mState != null && entity.uniqueId == uniqueId;
                if (!isInPlay || !string.IsNullOrEmpty(load.Error) || load.Result == null)
                    return;
                var effect = RecyclableGameObject.Create(load.Result).EnsureComponent<EffectEntity>();
                effect.Init(effectId);
                effect.GetFollower().ResetOriginTransform();
                effect.GetFollower().SetTarget(parent);
                GameLogic.Effect.AddEffect(effect);
                play(effect);
            });
    }
}
