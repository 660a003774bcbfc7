namespace Corvane.Battle.Actions;

/// <summary>Shows an effect on the owner, on one of his weapons or in the world.</summary>
public sealed class PlayEffectEvent : ActionEvent<PlayEffectEvent>
{
    public const int BIND_ENITTY = 0;
    public const int BIND_WEAPON = 1;
    public const int BIND_WORLD = 2;

    public int effectId;

    /// <summary>Leaves the effect where it starts.</summary>
    public bool detach;

    /// <summary>How long an effect that does not play <see cref="once"/> shows; 0 for ever.</summary>
    public float time;

    /// <summary>Heeded only by a step without an end; any other plays once unless it is to release its effect.</summary>
    public bool once;

    /// <summary>Takes the effect away with the step.</summary>
    public bool needRelease;

    /// <summary>Draws each axis of the offset between minus and plus its value.</summary>
    public bool random;
    public Vector3 offset;
    public bool scaleByEffectRange;
    public bool bindToSelectPos;
    public int bindParentType;
    public int weaponIndex;
    public float delayDetachTime;

    /// <summary>Turns the effect to <see cref="angle"/>, in the world's axes.</summary>
    public bool beSetAngle;
    public Vector3 angle;

    readonly Action<IAsyncResult<SceneObject>> onLoaded;

    // The load may outlast the action, so it keeps what it needs of it.
    Transform? parent;
    Skill skill = null!;
    float speed;

    EffectEntity? effectEntity;
    int effectLife;
    bool bEventEnd;
    bool isLoading;
    bool isReleased;

    public PlayEffectEvent() => onLoaded = OnLoaded;

    public override void OnEnd() => bEventEnd = true;

    protected override void OnStart()
    {
        FixErrorArg();
        parent = ChooseParent();
        if (bindParentType == BIND_ENITTY && bindToSelectPos)
            offset += Skill.selectPos - OwnerAction.OwnerPos;
        skill = Skill;
        speed = OwnerAction.speed;
        isLoading = true;
        GameGlobal.Resources.LoadAssetAsync<SceneObject>(EffectManager.GetName(effectId)).OnCompleted(onLoaded);
    }

    protected override void Undo()
    {
        if (!needRelease || effectEntity == null || effectEntity.Life != effectLife)
            return;
        (skill as ActiveSkill)?.RemoveEffect(effectEntity);
        GameLogic.Effect.Recycle(effectEntity);
    }

    protected override void OnRelease()
    {
        isReleased = true;
        if (!isLoading)
            base.OnRelease();
    }

    void FixErrorArg()
    {
        if (StartFrameTime == EndFrameTime)
            (once, needRelease) = (true, false);
        else if (StartFrameTime < EndFrameTime)
            once = !needRelease;
    }

    Transform? ChooseParent() =>
        bindParentType switch
        {
            BIND_ENITTY => Owner.MeshTransform,
            BIND_WEAPON => Owner.AllWeapons[weaponIndex].Transform,
            _ => null,
        };

    void OnLoaded(IAsyncResult<SceneObject> load)
    {
        isLoading = false;
        var isTooLate = !once && (bEventEnd || isReleased && needRelease);
        if (string.IsNullOrEmpty(load.Error) && load.Result != null && !isTooLate)
            Show(load.Result);
        if (isReleased)
            base.OnRelease();
    }

    void Show(SceneObject template)
    {
        var effect = effectEntity = RecyclableGameObject.Create(template).EnsureComponent<EffectEntity>();
        effect.Init(effectId);
        effectLife = effect.Life;
        effect.GetFollower().ResetOriginTransform();
        effect.GetFollower().SetTarget(parent);
        GameLogic.Effect.AddEffect(effect);
        effect.SetSpeed(speed);
        CreateEffectHelper.InitAndPlay(effect, detach, offset, random, time, once);
        if (delayDetachTime > 0)
            effect.SetDelayDetach(delayDetachTime);
        if (scaleByEffectRange)
            effect.ScaleByRange(skill.EffectRange);
        (skill as ActiveSkill)?.AddEffect(effect);
        if (beSetAngle)
            effect.Transform.EulerAngles = angle;
    }
}
