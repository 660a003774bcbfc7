namespace Corvane.Battle.Rooms;

/// <summary>
/// The energy tower: at the hero's touch it bursts into lights, and the first light to reach him brings the room's
/// blessing. Each touch before it goes bursts again. Its caption says so until the first touch, and a word that it is
/// spent follows it out.
/// </summary>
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

    /// <summary>What the tower gives, written over it.</summary>
    public WorldText? caption;

    [Text]
    public int captionText;

    /// <summary>Shown with the names over the hero as the tower goes.</summary>
    [Text]
    public int spentText;

    public override void OnCreate()
    {
        base.OnCreate();
        anim.Play(IdleState);
        if (caption == null)
            return;
        caption.Text = GameGlobal.Data.GetLan(captionText) ?? "";
        caption.SceneObject.SetActive(true);
        HpChangerManager.Instance.KeepClearOf(caption);
    }

    public override void ChildTriggerEnter(SceneObject other)
    {
        if (!IsPlaced)
            return;
        anim.Play(BurstState);
        if (caption != null)
            caption.SceneObject.SetActive(false);
        After(createTime, Scatter);
        After(delayTime, Fade);
    }

    void Scatter()
    {
        for (var i = 0; i < count; i++)
            GameLogic.Drop.CreatDropOneByModelId(Transform.Position, dropId, range);
    }

    void Fade()
    {
        if (spentText > 0)
        {
            var (isGroupName, withBackground) = (false, false);
            GameGlobal.EVDispatcher.Dispatch(
                UIEvent.UE_SELECT_PSKILL,
                GameGlobal.Data.GetLan(spentText),
                isGroupName,
                withBackground
            );
        }
        Vanish();
    }
}
