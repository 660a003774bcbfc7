namespace Corvane.Battle.Rooms;

// Opening the door, and passing through it.
public abstract partial class RoomGeneratorBase
{
    const int NoPoint = -1;
    const int BreakReasonDoor = 2;

    /// <summary>The point whose door was opened last.</summary>
    int openId = NoPoint;

    public virtual bool CanOpenDoor() => false;

    /// <summary>Whether the room's door stands open: its fight, if it had one, is won.</summary>
    public bool IsDoorOpen() => roomCtrl != null && roomCtrl.IsDoorOpen();

    /// <returns>Whether a new room was built; false when the run has ended.</returns>
    public virtual bool EnterDoor() => true;

    /// <summary>
    /// For whoever may have just cleared the room. A run that has ended opens no door: a monster that falls after the
    /// hero, while the result screen shows, would save the run again and report a room of a run that the server has
    /// closed.
    /// </summary>
    public void TryOpenDoor()
    {
        if (battleModule.Ended || !CanOpenDoor())
            return;
        SaveHeroHpRate();
        var stoodOpen = openId == pointId;
        OpenDoor();
        GameLogic.RoomGenTaskManager.OnOpenDoor();
        GameLogic.Drop.ForceBeAbsorb();
        if (stoodOpen)
            OnMayBeClearedWithDoorOpen();
    }

    protected void OpenDoor()
    {
        roomCtrl.OpenDoor(true);
        if (openId == pointId)
            return;
        openId = pointId;
        // A restored room has had its end already.
        if (battleModule.GetHasBattleRecord())
            battleModule.SetHasBattleRecord(false);
        else
            OnOpenDoor();
    }

    /// <summary>The end of a room; once for each.</summary>
    protected virtual void OnOpenDoor() { }

    /// <summary>
    /// A foe has fallen, or a task has ended, in a room whose door already stood open: for a mode whose doors open
    /// before the fight, whose room may have just been won.
    /// </summary>
    protected virtual void OnMayBeClearedWithDoorOpen() { }

    protected virtual void OnEnterDoor()
    {
        GameLogic.Drop.ForceAbsorbEnd();
        GameLogic.Drop.ClearCheckList();
        GameLogic.BattleAdventure.OnEnterDoor();
        GameLogic.battleTemp.OnEnterDoor();
        battleModule.SaveHero();
        AddPointId();
        battleModule.LeaveRoomOffers();
        RecycleAllMapGo();
        OnBeforeEnterDoor();
        RandomEnterTMX();
        CreateNextRoom();
        AddMapStartLog();
        GotoNextDoor();
        DispatchEvent(UIEvent.UE_RESET_BATTER);
        DispatchEvent(UIEvent.UE_CHECK_POINT_TYPE);
    }

    protected virtual void OnBeforeEnterDoor()
    {
        GameLogic.MapCreator.ResetAsyncCheck();
        AIManager.Instance.CleanMap();
        if (GameLogic.Hero != null)
            GameLogic.Hero.BreakAllSkill(BreakReasonDoor);
        GameLogic.Entity.ClearAllMonsters();
        GameLogic.Entity.ClearSummon();
        BulletEmitterManager.Instance.Clear();
        BulletManager.Instance.Clear();
        GameLogic.Effect.RecycleAll(false);
        SkillPromptManager.Instance.ReleaseAllPrompt();
        DispatchEvent(UIEvent.UE_JOY_RESET);
    }

    protected void AddPointId()
    {
        battleModule.AddPointId(1);
        pointId = battleModule.GetBattlePoint();
    }

    static void RecycleAllMapGo()
    {
        RecyclableGameObject.Recycle(LayerManager.Map);
        MapCreator.RecycleObstacles();
        RecyclableGameObject.Recycle(LayerManager.Goods);
    }

    void SaveHeroHpRate()
    {
        if (GameLogic.Hero != null)
            battleModule.SetHpRate(GameLogic.Hero.mState.GetIntAttr(AttrDef.CurHpPercent) / 100);
    }
}
