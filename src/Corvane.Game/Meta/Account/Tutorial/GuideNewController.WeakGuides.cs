using GuideData = Corvane.Meta.Account.GuideModule.GuideData;

namespace Corvane.Meta.Account;

// Fingers that point at a button of the main screen and block nothing.
public sealed partial class GuideNewController
{
    const int WeakFingerOrder = 5;

    readonly Dictionary<int, WeakFingerStruct> weakFingersDic = [];

    // The fingers that wait for their delay, by hint, each with the number of its latest start: an end that comes first,
    // from a player quicker than the finger, takes it back rather than leave it pointing at what he has done. The timers
    // are not stopped: a battle's end discards them all and hands their ids out again, so a kept id could stop another's.
    readonly KeyedWaits<int> waitingFingers = new();

    readonly record struct WeakFingerStruct(SceneObject fingerGo, Transform? oldParent, int oldIndex);

    void OnWeakStart(EventCommArg? arg)
    {
        if (!arg.TryGet(out int tag, out Transform target) || Guide.GetGuideDataByTag(tag) is not { } step)
            return;
        waitingFingers.Start(tag, step.fingerDelay, () => ShowWeakFinger(step, target));
    }

    void StopWaitingFinger(int tag) => waitingFingers.Cancel(tag);

    void ShowWeakFinger(GuideData step, Transform target)
    {
        if (!weakFingersDic.TryGetValue(step.tag, out var weak))
            weakFingersDic[step.tag] = weak = NewWeakFinger();
        var finger = weak.fingerGo.Transform;
        // A lesson's own finger points alone.
        weak.fingerGo.SetActive(!Mediator.finger.ActiveSelf);
        finger.SetParent(target, keepWorldPose: false);
        (finger.LocalPosition, finger.LocalScale) = (Vector3.Zero, Vector3.One);
        Point(finger, step.fingerDirect);
        finger.GetChild(0).LocalPosition = step.fingerOffset;
    }

    /// <summary>Shows or hides the fingers of the hints that are waiting, which stay where they point.</summary>
    void ShowWeakFingers(bool shown)
    {
        foreach (var weak in weakFingersDic.Values)
        {
            if (weak.fingerGo.Transform.Parent != weak.oldParent)
                weak.fingerGo.SetActive(shown);
        }
    }

    WeakFingerStruct NewWeakFinger()
    {
        var template = Mediator.weakFingerGo;
        var home = Mediator.finger.Transform.Parent;
        var isTaken = weakFingersDic.Values.Any(weak => weak.fingerGo == template);
        var finger = isTaken ? SceneObject.Instantiate(template, home) : template;
        var canvas = finger.Transform.GetChild(0).SceneObject.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayerId, canvas.SortingOrder) = (
            true,
            LayerManager.SL_UIBase,
            WeakFingerOrder
        );
        return new(finger, home, finger.Transform.SiblingIndex);
    }

    void OnWeakEnd(EventCommArg? arg)
    {
        if (!arg.TryGet(out int tag))
            return;
        StopWaitingFinger(tag);
        if (!weakFingersDic.TryGetValue(tag, out var weak))
            return;
        weak.fingerGo.SetActive(false);
        weak.fingerGo.Transform.SetParent(weak.oldParent, keepWorldPose: false);
        weak.fingerGo.Transform.SiblingIndex = weak.oldIndex;
        Guide.SaveWeakGuide((EWeakGuideStep)tag);
    }
}
