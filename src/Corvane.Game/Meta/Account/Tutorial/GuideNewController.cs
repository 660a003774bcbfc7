using GuideData = Corvane.Meta.Account.GuideModule.GuideData;

namespace Corvane.Meta.Account;

/// <summary>The tutorial's overlay: it shows the step that <see cref="GuideModule"/> chose, and reports how it ended.</summary>
public sealed partial class GuideNewController : UIController<GuideNewViewMediator>
{
    const byte Dark = 180;
    const byte Invisible = 1;
    const int FloorFontSize = 36;
    const float FloorTextAhead = 0.5f;

    // The words of a step that waits on its target stand this long to be read, then fade in this time, so that they
    // leave in sight what lies about the target; the finger goes on pointing.
    const float Reading = 4;
    const float ReadFade = 0.4f;

    // The wait of a delayed step, and those of its finger and skip buttons, do nothing once the overlay has been
    // cleared since they began.
    readonly Waits waits = new();

    /// <summary>The words on the floor were written before the room's foes were beaten.</summary>
    bool floorBeforeWin;

    /// <summary>The step on screen, or waiting to be.</summary>
    public GuideData? curGuideData { get; private set; }

    public override bool NeedPlayOpenSound => false;

    static GuideModule Guide => GuideModule.Instance;

    /// <summary>Opens the tutorial's two panels, which then stay open.</summary>
    public static void OpenPanels()
    {
        GameGlobal.UIController.OpenUI(UIConst.GuidePanel, EUILayerType.Dialog3);
        GameGlobal.UIController.OpenUI(UIConst.GuideNewPanel, EUILayerType.Dialog3);
    }

    public override void RegistEvents()
    {
        AttachEvent(UIEvent.UE_GuideExcute, OnExecute);
        AttachEvent(UIEvent.UE_GuideExitStage, _ => OnExitStage());
        AttachEvent(UIEvent.UE_GuideRoomWon, _ => OnRoomWon());
        AttachEvent(UIEvent.UE_GuideWeakStart, OnWeakStart);
        AttachEvent(UIEvent.UE_GuideWeakEnd, OnWeakEnd);
        AttachEvent(UIEvent.UE_GuideClickBattleOverCardBtn, _ => ClosedGuide(skip: false));
        AttachEvent(UIEvent.UE_GuideClickedNext, _ => ClosedGuide(skip: false));
        EventTriggerListener.BindClicked(Mediator.nextBtn, _ => ClosedGuide(skip: false));
        EventTriggerListener.BindClicked(Mediator.buttomDialog, _ => ClosedGuide(skip: false));
        foreach (var button in Mediator.skipButtons)
            EventTriggerListener.BindClicked(button, _ => Skip());
    }

    public override void OnOpen()
    {
        base.OnOpen();
        HideAll();
        Mediator.weakFingerGo.SetActive(false);
    }

    public override void RefreshForChangeLan()
    {
        base.RefreshForChangeLan();
        ReleaseHighlight();
        OpenGuide();
    }

    static void Point(Transform finger, EFingerDirection direction)
    {
        float? degrees = direction switch
        {
            EFingerDirection.LeftUp => 0,
            EFingerDirection.LeftDown => 90,
            EFingerDirection.RightUp => -90,
            EFingerDirection.RightDown => -180,
            _ => null,
        };
        if (degrees is { } turn)
            finger.LocalEulerAngles = new(0, 0, turn);
    }

    void After(float seconds, Action call) => waits.After(seconds, call);

    void HideAll()
    {
        waits.CancelAll();
        Mediator.HideAll();
        ShowWeakFingers(true);
    }

    void OnExecute(EventCommArg? arg)
    {
        if (!arg.TryGet(out GuideData step))
            return;
        ReleaseHighlight();
        HideAll();
        Guide.SetGuideState(true);
        curGuideData = step;
        if (step.delay > 0)
        {
            Mediator.lockScreen.SetActive(true);
            After(step.delay, OpenGuide);
        }
        else
            OpenGuide();
    }

    void OpenGuide()
    {
        if (curGuideData is not { } step)
            return;
        HideAll();
        After(
            GameGlobal.Data.GetIntParam(Param.GuideSkip),
            () => Array.ForEach(Mediator.skipButtons, button => button.SetActive(true))
        );
        switch (step.showType)
        {
            case EShowType.ButtomDialogNext:
                Mediator.ShowBottomDialog(step.dialogText);
                Mediator.ShowNext();
                break;
            case EShowType.DialogFingerDark or EShowType.DialogFingerNormalForce:
                PointOut(step);
                Mediator.ShowBackground(step.showType == EShowType.DialogFingerDark ? Dark : Invisible);
                After(Reading, () => Mediator.FadeDialog(ReadFade));
                break;
            case EShowType.DialogFingerNormalNext:
                PointOut(step);
                Mediator.ShowNext();
                break;
            case EShowType.Floor:
                var room = GameLogic.RoomGenerator;
                // A room with a fight whose door stands open as its lesson comes, as the room that a resumed run is taken
                // up in does, had its fight before: the lesson has nothing left to teach there, and the step ends as the
                // room is left, unseen.
                if (!room.IsNPCRoom() && room.IsDoorOpen())
                    break;
                var depth = room.GetRoomPlayerY() + FloorTextAhead;
                Mediator.ActiveTips3D(true, step.dialogText, posZ: depth, fontSize: FloorFontSize);
                floorBeforeWin = !room.CanOpenDoor();
                if (step.effectName != "")
                    Mediator.ActiveEffect(true, step.effectName, step.effectPos);
                break;
        }
    }

    void PointOut(GuideData step)
    {
        Highlight(step);
        After(step.fingerDelay, () => SetFinger(step));
        Mediator.SetDialog(step.dialogText, step.dialogPos);
    }

    void SetFinger(GuideData step)
    {
        Mediator.finger.SetActive(true);
        ShowWeakFingers(false);
        Point(Mediator.finger.Transform, step.fingerDirect);
        if (Highlighted != null)
            Mediator.finger.Transform.Position = Highlighted.Position;
        Mediator.fingerAnim.Transform.LocalPosition = step.fingerOffset;
    }

    void ClosedGuide(bool skip)
    {
        if (curGuideData is not { } step)
            return;
        Guide.RemovePreDataFromSameGroup(step.groupId, step.tag);
        if (step.isFinished)
            Guide.SaveGuideGroup(step.groupId);
        Guide.RemoveDataFromGuideList(step.tag);
        Guide.LogGuideStep(step.tag, skip);
        curGuideData = Guide.GetNextGuideData(step);
        ReleaseHighlight();
        Guide.SetGuideState(false);
        HideAll();
        OpenGuide();
    }

    void Skip()
    {
        if (curGuideData is not { } step)
            return;
        Guide.SkipGuideGroup(step.groupId);
        ClosedGuide(skip: true);
        Dispatch(UIEvent.UE_GuideTriggerSkipBtnClicked, "0");
    }

    /// <summary>
    /// A lesson written for a fight no longer applies once the fight is won, so its words go then rather than lie on the
    /// floor until the room is left. Those of a room without a fight stay until it is left.
    /// </summary>
    void OnRoomWon()
    {
        if (!floorBeforeWin)
            return;
        floorBeforeWin = false;
        Mediator.ActiveTips3D(false);
    }

    void OnExitStage()
    {
        floorBeforeWin = false;
        Mediator.ActiveTips3D(false);
        Mediator.ActiveEffect(false);
        ClosedGuide(skip: false);
    }
}
