/*
 * Takes a fallen hero from his last blow to a revive or to the end of the run. OnWillDead saves
 * him, OnSelectRevieve offers the revive, OnRevieve completes it, and OnDeadOver closes the run by
 * its type. The static _reLiveBlockStep lets a passive skill delay the offer, and
 * UpdateReliveBlock, called from the hero's update, makes it up later.
 */
namespace Corvane.Battle.Entities;

// Falling, being revived, and the end of a lost run.
public partial class EntityHero
{
    const int DeathSound = 30;
    const int ReviveBuff = 2058;

    /// <summary>
    /// A held offer goes from Try_Block to Block_Success when OnSelectRevieve meets the block, to
    /// Will_RestBock when the block is released, and to Block_None on the next update, which opens
    /// the panel. Being static, the step outlives the hero, so OnRecycle puts it back to
    /// Block_None.
    /// </summary>
    static ReliveBlock _reLiveBlockStep;

    /// <summary>A passive skill can hold the offer of a revive back until its last blast is over.</summary>
    enum ReliveBlock
    {
        Block_None,
        Try_Block,
        Block_Success,
        Will_RestBock,
    }

    /// <summary>Played at the next revive in place of the usual effect; 0 for none.</summary>
    public static int HeroRebornEffect { get; set; }

    public static bool InReliveBlock => _reLiveBlockStep == ReliveBlock.Try_Block;

    // A poison can still kill him behind the result screen of a run that he has won.
    public override bool CanRevieve => Run.CanRevieve() && !Run.GetBPass();

    public static void SetReliveBlock() => _reLiveBlockStep = ReliveBlock.Try_Block;

    /// <summary>
    /// With no offer held there is nothing to make up, so Try_Block goes straight to Block_None and
    /// no panel opens.
    /// </summary>
    public static void TryResetReliveBlock() =>
        _reLiveBlockStep =
            _reLiveBlockStep == ReliveBlock.Block_Success ? ReliveBlock.Will_RestBock : ReliveBlock.Block_None;

    protected override void OnWillDead()
    {
        GameGlobal.UIController.CloseUI(UIConst.BattleJoyPanel);
        OnStoryOver = null;
        Run.SaveHero();
        PlaySound(DeathSound);
        if (hpSlider != null)
            hpSlider.OnOwnerDie();
    }

    protected override void OnDead() => skillIndicator.UnRegister();

    /// <summary>
    /// A normal run that is already won matches no branch, so dying after the win records no loss.
    /// </summary>
    protected override void OnDeadOver()
    {
        GameLogic.Destruct_OnHeroDead();
        if (Run.IsAbyssType())
            SpringAbyss.End();
        else if (Run.IsDifficultType())
        {
            Run.SetIsKillBoss(false);
            Run.AddDifficultUpdateAction();
        }
        else if (Run.IsNormalType() && !Run.GetBPass())
            LoseRun();
    }

    protected override void OnSelectRevieve()
    {
        if (InReliveBlock)
            _reLiveBlockStep = ReliveBlock.Block_Success;
        else
            GameGlobal.UIController.OpenUI(UIConst.BattleRevievePanel, EUILayerType.Dialog1);
    }

    protected override void OnRevieve()
    {
        logicController.OnRelive();
        BuffHelper.AddBuffTo(this, this, ReviveBuff, 1, ActionConfig.QualityGreen, null, null, 0);
        // Read before it is cleared, so a special effect serves one revive and the next falls back
        // to Fuhuo.
        var effect = HeroRebornEffect != 0 ? HeroRebornEffect : EffectDefine.Fuhuo;
        HeroRebornEffect = 0;
        GameLogic.Effect.CreateAsyncPlayOnce(effect, Transform);
        GameGlobal.UIController.ReopenUI(UIConst.BattleJoyPanel, EUILayerType.Normal1);
        SendSimpleMsg(ActionMsgId.HeroRevive);
    }

    static void LoseRun()
    {
        Run.SetPass(false);
        BattleFailHelper.SetFailCount(Run.GetBattleChapterPId());
        GuideModule.Instance.SaveFailCount(GameGlobal.DB.CustomTable.GetIntValue(DBCustomKey.Guide_FailLevel_Num) + 1);
        Run.ClearCacheOnDead();
        Run.CalcRiskExp();
        Run.AddBattlePointEndAction(bPass: false);
        RandUtils.ResetCount_Monster();
        UIHelper.CloseAllBattleUIs();
        GameGlobal.UIController.OpenUIAsync(UIConst.BattleOverPanel, EUILayerType.Normal3);
    }

    void UpdateReliveBlock()
    {
        if (_reLiveBlockStep != ReliveBlock.Will_RestBock)
            return;
        // Without this the panel would be opened again on each update.
        _reLiveBlockStep = ReliveBlock.Block_None;
        OnSelectRevieve();
    }
}
