namespace Corvane.Battle.Rooms;

/// <summary>The energy tower: at the hero's touch it bursts into drops, once.</summary>
public sealed class NPCTower : GoodsBase
{
    static readonly int IdleState = Animator.Hash("nengliangta");
    static readonly int BurstState = Animator.Hash("nengliangta_baoshi");

    public Animator anim = null!;

    /// <summary>Seconds from the touch to the drops, and until the tower is gone.</summary>
    public float createTime = 0.75f;

    /// <inheritdoc cref="createTime"/>
    public float delayTime = 2;
    public int dropId = 6011;
    public int count = 10;
    public float range = 1;

    bool isSpent;

    public override void OnCreate()
    {
        base.OnCreate();
        isSpent = false;
        anim.Play(IdleState);
    }

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (isSpent)
            return;
        isSpent = true;
        anim.Play(BurstState);
        After(createTime, Scatter);
        After(delayTime, Vanish);
    }

    void Scatter()
    {
        for (var i = 0; i < count; i++)
            GameLogic.Drop.CreatDropOneByModelId(Transform.Position, dropId, range);
    }
}
