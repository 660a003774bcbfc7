/*
 * Runs two timed sequences. ShowEnterEffect hides the hero, and UpdateEnterEffect, fed by his
 * update, shows him after 1.6 seconds and ends the show after 3. A door trigger blocks his attacks
 * and starts the quick loading screen, whose middle callback enters the next room and, unless it
 * is an NPC room, schedules SendEnterRoomMsg. ResetEntry clears whatever is still pending when the
 * fields are reset.
 */
namespace Corvane.Battle.Entities;

// Coming into the battle, and going from room to room.
public partial class EntityHero
{
    const int AppearSound = 21;
    const float enterEffectTime = 1.6f;
    const float maxEffectTime = 3;
    const float EnterRoomMsgDelay = 0.4f;

    EntryShow inEnterEffectState = EntryShow.Over;
    float _curEffectTime;
    /// <summary>
    /// The id of the pending SendEnterRoomMsg task, or -1 for none; ResetEntry uses it to stop a
    /// message that would otherwise reach a hero already reset.
    /// </summary>
    int enterRoomMsgTask = -1;

    enum EntryShow
    {
        Hidden,
        Shown,
        Over,
    }

    /// <summary>Called once, when the entry show is over.</summary>
    public Action? OnStoryOver { get; set; }

    public bool IsEntering => inEnterEffectState != EntryShow.Over;

    public void ShowEnterEffect()
    {
        inEnterEffectState = EntryShow.Hidden;
        // His _Update must go on being called while the object is inactive, since
        // UpdateEnterEffect is what brings him back.
        SceneObject.SetActive(false);
        // His bar waits with him, or it would hang over the empty floor while the light comes down.
        ActivateHP(false);
        GameLogic.Effect.CreateAsyncPlayOnce(EffectDefine.MC_Appear_2, Transform);
        PlaySound(AppearSound);
    }

    protected override void OnTriggerEnterExtra(Collider o)
    {
        if (o.SceneObject.Layer != LayerManager.MapOutWall || o.SceneObject.Tag != RoomControl.TAG_DOOR)
            return;
        // Two triggers of one doorway must not add two attack blocks.
        if (!characterController.Enabled)
            return;
        // UpdateFootsteps needs this flag, so dust and steps stop until a run animation starts
        // again.
        inRunAnim = false;
        RestHeroCollider();
        SetCollider(false);
        EndMoveDisCount();
        LoadingQuickController.Start(OnLoadingQuickMidding, OnLoadingQuickOver);
        logicController.AddAtkBlock();
        BulletScreenController.EndShow();
    }

    static void OnLoadingQuickOver()
    {
        if (!GameLogic.RoomGenerator.IsLastRoom())
            Announce(UIEvent.UE_ENTER_NEW_POINT);
    }

    void OnLoadingQuickMidding()
    {
        if (mState == null)
            return;
        var entered = GameLogic.RoomGenerator.EnterDoor();
        logicController.OnEnterDoor();
        // Pairs with the AddAtkBlock of the door trigger; blocks are counted, so one left over
        // would keep him from attacking.
        logicController.RemoveAtkBlock();
        logicController.OnEnterRoomFake();
        if (FirstWeapon != null)
            FirstWeapon.OnEnterDoor();
        if (entered && !GameLogic.RoomGenerator.IsNPCRoom())
            enterRoomMsgTask = GameGlobal.TimeTask.CreateTimeTask(
                SendEnterRoomMsg,
                RoomGenTaskHelper.DelayAllTime + EnterRoomMsgDelay
            );
    }

    void SendEnterRoomMsg()
    {
        // The task has run, so ResetEntry must no longer stop it by its id.
        enterRoomMsgTask = -1;
        ItemDropManager.ClearDropIndex();
        SendSimpleMsg(ActionMsgId.EnterRoom);
        mState.ChangeEg((int)GameGlobal.GetModule<UserModule>().GetRightsValue(LevelRightsType.AddEnergyBean));
        StartMoveDisCount();
    }

    void UpdateEnterEffect(float delta)
    {
        if (inEnterEffectState == EntryShow.Over)
            return;
        _curEffectTime += delta;
        if (inEnterEffectState == EntryShow.Hidden && _curEffectTime >= enterEffectTime)
            EnterHero();
        // Not an else: a single update of 3 seconds or more shows him and ends the show in the
        // same call, so it cannot end with him hidden.
        if (_curEffectTime >= maxEffectTime)
            EndEnterEffect();
    }

    void EnterHero()
    {
        inEnterEffectState = EntryShow.Shown;
        SceneObject.SetActive(true);
        ActivateHP(true);
        logicController.OnEnterRoomReal();
    }

    void EndEnterEffect()
    {
        // Set before the callback, which thus already finds IsEntering false.
        inEnterEffectState = EntryShow.Over;
        OnStoryOver?.Invoke();
    }

    void ResetEntry()
    {
        if (enterRoomMsgTask >= 0)
            GameGlobal.TimeTask.StopTimeTask(enterRoomMsgTask);
        // A battle that is left during the show must not pool a hidden hero.
        if (inEnterEffectState == EntryShow.Hidden)
            SceneObject.SetActive(true);
        (inEnterEffectState, _curEffectTime, OnStoryOver, enterRoomMsgTask) = (EntryShow.Over, 0, null, -1);
    }
}
