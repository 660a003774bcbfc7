/*
 * Moves the two sides between an idle and a running distance, and changes the plain balls for the
 * upgraded ones. The owner's run events and ChangeEffect start these changes, and _Update then
 * advances them through UpdateRange and UpdateShowEffect. Both use curRange: the range moves the
 * side nodes, while the upgrade moves the balls relative to them. BindBalls needs at least two
 * entries in physicalOwners and two looks in each ball array.
 */
namespace Corvane.Battle.Entities;

// The balls swing wide while the owner runs, and have a plain and an upgraded look.
public partial class AttackFollower
{
    const int PlainLook = 0;
    const int UpgradedLook = 1;
    const int maxBall = 2;
    const float RangeTolerance = 0.001f;

    /// <summary>The plain look, then the upgraded one.</summary>
    public SceneObject[] LeftBalls = [];
    public SceneObject[] RightBalls = [];
    public float maxShowEffectTime = 0.5f;

    TrailRenderer[]? trailRenderers;
    float curRange;
    float fromRange;
    float targetRange;
    bool moving;
    float curTime;
    float movingTime;
    bool hasShowEffect;
    bool startShowEffect;
    float showEffectTime;

    public float runRange { get; set; } = 5;
    public float idleRange { get; set; } = 3;

    /// <summary>How fast it changes between the two ranges.</summary>
    public float moveSpeed { get; set; } = 2;

    public override void OnOwnerRun() => SetTargetRange(runRange);

    public override void OnOwnerEndRun() => SetTargetRange(idleRange);

    public override void OnEnterDoor() => ClearAllTrailRenderers();

    public override void ChangeEffect(bool isRestore)
    {
        hasShowEffect = true;
        if (isRestore)
            ShowEffect(UpgradedLook);
        else
            StartShowEffect();
    }

    void BindBalls()
    {
        RealSetRange(idleRange);
        // ChangeEffect may have run before the bind, and its look is then kept. The flag serves
        // one bind only, so the next starts plain unless ChangeEffect is called again.
        if (!hasShowEffect)
            ShowEffect(PlainLook);
        hasShowEffect = false;
        ClearAllTrailRenderers();
    }

    void SetTargetRange(float range)
    {
        targetRange = range;
        var gap = MathF.Abs(range - curRange);
        // So small a gap starts no move, which also keeps a zero movingTime out of the division in
        // UpdateRange.
        if (gap <= RangeTolerance)
            return;
        curTime = 0;
        moving = true;
        // The time follows from the distance: from 3 to 5 at speed 2 takes 1 second. A turn-back
        // halfway starts from the present range, so the balls do not jump.
        movingTime = gap / moveSpeed;
        fromRange = curRange;
    }

    void UpdateRange(float delta)
    {
        if (!moving)
            return;
        curTime += delta;
        var progress = curTime / movingTime;
        RealSetRange(Maths.Lerp(fromRange, targetRange, progress));
        moving = progress < 1;
    }

    void RealSetRange(float range)
    {
        curRange = range;
        SetX(physicalOwners[0].Transform, -range);
        SetX(physicalOwners[1].Transform, range);
    }

    void ShowEffect(int look)
    {
        for (var i = 0; i < maxBall; i++)
        {
            SetShown(i, i == look);
            SetRange(i, 0);
        }
    }

    void StartShowEffect()
    {
        startShowEffect = true;
        showEffectTime = 0;
        for (var i = 0; i < maxBall; i++)
            SetShown(i, true);
        SetUpgradeProgress(0);
    }

    void UpdateShowEffect(float delta)
    {
        if (!startShowEffect)
            return;
        showEffectTime += delta;
        var share = showEffectTime / maxShowEffectTime;
        // Squaring makes the change start slowly: 0.25 seconds into 0.5, the share is 0.5 but the
        // progress only 0.25.
        startShowEffect = share * share < 1;
        if (startShowEffect)
            SetUpgradeProgress(share * share);
        else
            ShowEffect(UpgradedLook);
    }

    /// <summary>The old balls fall in to the owner as the new ones come out of it.</summary>
    void SetUpgradeProgress(float progress)
    {
        // An inward shift equal to curRange puts a ball at the owner. At range 3 and progress
        // 0.25, the plain balls have moved in by 0.75, and the upgraded ones, shifted by 2.25, are
        // 0.75 out from the owner.
        SetRange(PlainLook, progress * curRange);
        SetRange(UpgradedLook, curRange - progress * curRange);
    }

    void SetShown(int look, bool shown)
    {
        LeftBalls[look].SetActive(shown);
        RightBalls[look].SetActive(shown);
    }

    void SetRange(int look, float inwards)
    {
        // The left side sits at negative X, so inwards is positive for it and negative for the
        // right.
        SetX(LeftBalls[look].Transform, inwards);
        SetX(RightBalls[look].Transform, -inwards);
    }

    void ClearAllTrailRenderers()
    {
        // Looked up once and kept, with inactive objects included so that the trails of a hidden
        // look are found too.
        trailRenderers ??= GetComponentsInChildren<TrailRenderer>(includeInactive: true);
        foreach (var trail in trailRenderers)
            trail.Clear();
    }

    static void SetX(Transform node, float x) => node.LocalPosition = node.LocalPosition with { X = x };
}
