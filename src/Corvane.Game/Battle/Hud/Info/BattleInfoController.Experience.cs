/*
 * Settles a room at its end and animates the experience bar. OnEndPoint adds the room's
 * experience, works out the levels, saves the run and sends it, while SetExp sets the bar moving
 * from the fill it shows. ExpUpdate then takes it through its phases: with bLvUp it runs to full,
 * PlayLevelUp trades that for bLvUpEff, and once the effect is over the choice of a skill opens
 * and the bar goes on to its target.
 */
using static Corvane.Net.GameActionModule;

namespace Corvane.Battle.Hud;

// The end of a room, and the bar that carries its experience up to a level and on to the choice of a skill.
public sealed partial class BattleInfoController
{
    const float lvUpEffTime = 0.8f;

    /// <summary>The bar is moving.</summary>
    bool bExp;

    /// <summary>It is on its way to a level.</summary>
    bool bLvUp;

    /// <summary>It has got there, and <see cref="expCurr"/> counts the effect's seconds in place of the fill.</summary>
    bool bLvUpEff;
    float expCurr;
    float expTarget;

    /// <summary>
    /// The next level's row holds the cost: 30 experience of 120 gives 0.25. At the highest level,
    /// or with no row for the next, the bar is full.
    /// </summary>
    static float ExpShare =>
        !battleModule.IsMaxLevel() && GameGlobal.Data.HasLevelData(battleModule.GetBattleLevel() + 1)
            ? (float)battleModule.GetBattleExp()
                / new LevelRow(GameGlobal.Data.GetLevelData(battleModule.GetBattleLevel() + 1)!).Exp
            : 1;

    void RegistExperienceEvents()
    {
        AttachEvent(UIEvent.UE_END_POINT, _ => OnEndPoint());
        AttachEvent(UIEvent.UE_END_DIFFICULT_POINT, _ => OnEndDifficultPoint());
        AttachEvent(UIEvent.UE_REFRESH_RISHEXP, _ => OnRefreshExp());
        AttachEvent(UIEvent.UE_FORCE_STOP_EXP, _ => StopExp());
        On<bool>(UIEvent.UE_FORCE_SET_EXP, moving => bExp = moving);
    }

    void OnEndPoint()
    {
        var run = battleModule;
        var hero = GameLogic.Hero;
        var room = new RoomRow(GameGlobal.Data.GetPointData(run.GetBattleChapterPId(), run.GetBattlePoint())!);
        var bonus = hero != null ? hero.mState.GetFloatAttr(AttrDef.ExpAddRate) : 0;
        // A bonus of 0.2 on 52 experience gives 62.4, cached as 62; exact halves round to the even
        // number.
        run.AddRiskExpCache((int)MathF.Round((1 + bonus) * room.RiskExp));
        if (run.CalcRiskExp())
        {
            bLvUp = true;
            // The offer gives one pick for each level that this room's experience brought.
            var levelChange = run.GetLevelUpChange();
            Dispatch(UIEvent.UE_SET_REMAIN_SELECT_COUNT, levelChange);
            Dispatch(UIEvent.UE_RANDOM_PSKILL);
            if (hero != null)
                hero.SendSimpleMsg(ActionMsgId.LevelUp);
        }
        SetExp();

        run.RefreshHero();
        run.AddBattlePointEndAction(bPass: true);
        run.AddBattleMapLog(BattleModule.LogDefine.BattleMap_Success);
        SaveRun();
        run.SaveDBPointId();
        run.SetNextTmxId(0);
        run.SaveDBUsedTmxIds();
        SendRoom(ESendReason.PointEnd);
    }

    static void OnEndDifficultPoint()
    {
        var run = battleModule;
        run.RefreshHero();
        run.AddDifficultUpdateAction();
        SaveRun();
        SendRoom(ESendReason.DifficultUpdate);
    }

    static void SaveRun()
    {
        // The hero's buffs go into the run's data before it is written; without a hero the data is
        // saved as it stands.
        if (GameLogic.Hero != null)
            GameLogic.Hero.logicController.FillSaveBuff(battleModule.GetBuffToSave());
        battleModule.SaveDBBattle();
    }

    static void SendRoom(ESendReason reason)
    {
        RandUtils.SaveRandCount_Monster();
        GameGlobal.GetModule<GameActionModule>().Send(reason);
    }

    void OnRefreshExp()
    {
        // Or-ing keeps a level already on its way when this refresh brings none, and CalcRiskExp
        // still runs in that case.
        bLvUp |= battleModule.CalcRiskExp();
        SetExp();
        battleModule.ClearRiskExp();
    }

    void SetLevel() => Mediator.SetLevel(battleModule.GetBattleLevel(), battleModule.IsMaxLevel());

    /// <summary>
    /// Setting all three alike leaves the bar no distance to travel, so it jumps without moving.
    /// </summary>
    void SetExpForce() => Mediator.ExpFill = expCurr = expTarget = ExpShare;

    void SetExp()
    {
        (expCurr, expTarget) = (Mediator.ExpFill, ExpShare);
        // A level needs movement even when the new share is lower: from 0.7 to 0.2 the bar first
        // runs to 1, then from 0 to 0.2.
        bExp |= bLvUp || expCurr < expTarget;
    }

    /// <summary>
    /// The target and the fill on show stay as they are; SetExp reads both afresh.
    /// </summary>
    void StopExp()
    {
        (expCurr, bExp, bLvUp, bLvUpEff) = (0, false, false, false);
        Mediator.EndExpEffect();
    }

    void ExpUpdate(float deltaTime)
    {
        if (!bExp)
            return;
        // The bar gains a whole length each second, so 0.4 to full takes 0.6 seconds.
        expCurr += deltaTime;
        if (bLvUp)
        {
            Mediator.ExpFill = expCurr;
            if (expCurr >= 1)
                PlayLevelUp();
        }
        else if (!bLvUpEff)
        {
            Mediator.ExpFill = Math.Min(expCurr, expTarget);
            bExp = expCurr < expTarget;
        }
        else if (expCurr >= lvUpEffTime && !LoadingQuickController.IsUpdate())
        {
            (expCurr, bLvUpEff) = (0, false);
            // bExp stays set, so later updates fill the bar from 0 to expTarget.
            Mediator.EndExpEffect();
            OpenUI(UIConst.BattleSelectPanel, EUILayerType.Normal3);
            Dispatch(UIEvent.UE_START_SELECT_PSKILL);
        }
    }

    void PlayLevelUp()
    {
        SetLevel();
        Mediator.ExpFill = expCurr = 0;
        Mediator.ShowExpEffect();
        if (GameLogic.Hero != null)
            GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.LevelUp, GameLogic.Hero.Transform);
        (bLvUp, bLvUpEff) = (false, true);
        PlaySound(Sound.normal_lv_up);
    }
}
