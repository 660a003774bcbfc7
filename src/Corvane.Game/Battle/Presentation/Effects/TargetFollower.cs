/*
 * Each TryFollow adds the frame's time to a clock that OnSetTarget restarts, and derives the
 * arrow's local height from it: a drop to targetY, then a sine about it.
 */
namespace Corvane.Battle.Presentation;

/// <summary>The mark on the hero's target: its arrow drops into place, then bobs.</summary>
public sealed class TargetFollower : NoParentFollower
{
    const float Step1Time = 0.5f;
    const float Step2Time = 1;
    const float moveLen = 0.2f;
    const float Clearance = 1.5f;
    const float DropFrom = 1.5f;

    public SceneObject? Arrow;

    float targetY;
    float curY;
    float curTime;
    bool isBobbing;

    public void OnSetTarget(EntityBase target)
    {
        // With entityHeight 2, modelScale 1.5 and effectScale 2 this is (2 + 1) / 2 = 1.5, so the
        // drop starts at 2.25.
        targetY = (target.entityHeight + Clearance / target.modelScale) / target.effectScale;
        curY = targetY * DropFrom;
        curTime = 0;
        isBobbing = false;
    }

    public override void TryFollow()
    {
        base.TryFollow();
        UpdatePos();
    }

    void UpdatePos()
    {
        curTime += Time.Delta;
        // The lerp starts from the last frame's curY, so the drop closes faster than linearly. The
        // sine is 0 at Step1Time, so the bob sets out from targetY.
        curY = isBobbing
            ? targetY + MathF.Sin((curTime - Step1Time) % Step2Time * MathF.Tau) * moveLen
            : Maths.Lerp(curY, targetY, curTime / Step1Time);
        isBobbing = curTime > Step1Time;
        SetArrowPos();
    }

    void SetArrowPos()
    {
        if (Arrow != null)
            Arrow.Transform.LocalPosition = new(0, curY, 0);
    }
}
