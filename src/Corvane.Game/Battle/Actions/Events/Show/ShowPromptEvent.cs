namespace Corvane.Battle.Actions;

/// <summary>Lays a warning on the floor for as long as the step lasts, and aims the skill where it points.</summary>
public sealed class ShowPromptEvent : ActionEvent<ShowPromptEvent>
{
    public const float MaxLineRange = 30;

    const float IntoWall = 0.75f;
    const float BackOffset = 0.5f;
    const int NoTask = -1;

    /// <summary>A <see cref="PromptType"/>.</summary>
    public int promptType;

    /// <summary>The length or the radius. A strip of 0 that checks for walls reaches to the first.</summary>
    public float range;
    public float width;

    /// <summary>A <see cref="PromptRangeType"/>.</summary>
    public int rangeType;

    /// <summary>A <see cref="PromptPosType"/>.</summary>
    public int positionType;
    public Vector3 promptPos;
    public bool needSetSkill = true;

    /// <summary>Takes the warning away with the step.</summary>
    public bool needRecycle = true;
    public bool needRecycleOnForceStop;
    public bool checkOutWall;
    public bool checkStone;
    public bool checkWater;

    /// <summary>In the frame of whoever the warning lies under.</summary>
    public Vector3 offset;
    public float angleOffset;

    /// <summary>A <see cref="PromptDirType"/>.</summary>
    public int dirType;

    /// <summary>For how long the warning stays hidden, while its clock runs.</summary>
    public float delayTime;

    /// <summary>Moves a warning under the hero to a free cell within <see cref="randomRadius"/> cells.</summary>
    public bool needRandomOffset;
    public int randomRadius;
    public bool destoryByOwnerDead = true;

    /// <summary>After this long the warning no longer goes with the step.</summary>
    public float timeForSetDontRecycle;

    /// <summary>Looks for walls from a little further back.</summary>
    public bool useBackOffset;
    public bool beAffectedBySpeed = true;
    public bool beAffectedByModelScale;
    public bool rotateWithOwner;

    SkillPrompt? _prompt;
    int promptLife;
    int _taskId = NoTask;
    float timer;

    /// <summary>Null once anything has released it, since it may then be another step's.</summary>
    SkillPrompt? Prompt => _prompt != null && _prompt.Life == promptLife ? _prompt : null;

    Vector3 ToHero => (HeroPosition - Owner.Position).Normalized();

    Vector3 Direction =>
        dirType switch
        {
            PromptDirType.Forward => Owner.MeshTransform.Forward,
            PromptDirType.Global_Up => Vector3.UnitZ,
            PromptDirType.Global_Down => -Vector3.UnitZ,
            _ => ToHero,
        };

    public override void OnForceStop()
    {
        if (needRecycle || needRecycleOnForceStop)
            ReleasePrompt();
    }

    protected override void OnStart()
    {
        // Loaded at once, since a step of the same frame may need the aim.
        var prompt = _prompt = LivingHero == null ? null : SkillPromptManager.Instance.GetPrompt(promptType, true);
        if (prompt == null)
            return;
        promptLife = prompt.Life;
        TryDelay(prompt);

        promptPos = GetPosition();
        var angle = AngleOf(Direction) + angleOffset;
        if (needSetSkill)
            (Skill.selectPos, Skill.angle) = (promptPos, angle);

        var scale = beAffectedByModelScale ? Owner.modelScale : 1;
        if (destoryByOwnerDead)
            prompt.SetOwner(Owner);
        prompt.SetPosition(promptPos);
        prompt.SetRange(GetRange() * scale);
        prompt.SetWidth(width * scale);
        prompt.SetAngle(angle);
        prompt.SetSpeed(beAffectedBySpeed ? OwnerAction.speed : 1);
        prompt.Show(Duration);
    }

    protected override void OnUpdate(float delta)
    {
        timer += delta;
        if (timeForSetDontRecycle > 0 && timer >= timeForSetDontRecycle)
            needRecycle = false;
        if (rotateWithOwner && Prompt != null)
            Prompt.SetAngle(AngleOf(Owner.MeshTransform.Forward) + angleOffset);
    }

    protected override void Undo()
    {
        if (_taskId != NoTask)
        {
            GameGlobal.TimeTask.StopTimeTask(_taskId);
            ActivePrompt();
        }
        if (needRecycle)
            ReleasePrompt();
    }

    void TryDelay(SkillPrompt prompt)
    {
        if (delayTime <= 0)
            return;
        prompt.SceneObject.SetActive(false);
        _taskId = GameGlobal.TimeTask.CreateTimeTask(ActivePrompt, delayTime);
    }

    void ActivePrompt()
    {
        _taskId = NoTask;
        if (Prompt != null)
            Prompt.SceneObject.SetActive(true);
    }

    void ReleasePrompt()
    {
        if (Prompt != null)
            Prompt.Hide();
    }

    Vector3 GetPosition() =>
        positionType switch
        {
            PromptPosType.Random => Map.RandomPosition() + offset with { Y = 0 },
            PromptPosType.Self => Under(Owner),
            PromptPosType.Target when needRandomOffset => FreeCells.Near(Under(LivingHero!), randomRadius),
            PromptPosType.Target => Under(LivingHero!),
            _ => promptPos,
        };

    Vector3 Under(EntityBase entity) =>
        offset == Vector3.Zero ? entity.Position : entity.MeshTransform.TransformPoint(offset with { Y = 0 });

    float GetRange()
    {
        var length = rangeType switch
        {
            PromptRangeType.ToHero => Vector3.Distance(Owner.Position, HeroPosition),
            PromptRangeType.EffectRange => Skill.EffectRange,
            _ => range,
        };
        var isStrip = promptType is PromptType.Direction or PromptType.Line or PromptType.Cube or PromptType.Sweep;
        return isStrip && (checkOutWall || checkStone) ? CutAtWall(length) : length;
    }

    float CutAtWall(float length)
    {
        var walls = checkWater
            ? LayerManager.MapAllInt
            : 1 << LayerManager.MapOutWall | (checkStone ? 1 << LayerManager.Stone : 0);
        var start = useBackOffset ? promptPos - ToHero * BackOffset : promptPos;
        var direction = Maths.Rotate(Direction, Maths.Euler(0, angleOffset, 0));
        if (!Collisions.Raycast(start, direction, MaxLineRange, walls, out var hit))
            return length;
        return length == 0 ? hit.Distance + IntoWall : MathF.Min(length, hit.Distance + IntoWall);
    }
}
