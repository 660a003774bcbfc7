namespace Corvane.Battle.Bullets;

/// <summary>After a wait, its box sweeps out once from nothing to the size that the prefab gives, and is gone.</summary>
public abstract class GrowingBoxBullet : Bullet
{
    public BoxCollider? box;

    /// <summary>The seconds that the sweep takes; with 0 the box stays as it is.</summary>
    public float scaleBoxTime;
    public bool scaleSize;
    public bool scaleCenter;

    Vector3 boxCenter;
    Vector3 boxSize;
    BoxState scaleState;
    float curScaleTime;
    float _delayTime;

    enum BoxState
    {
        Idle,
        Waiting,
        Growing,
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        scaleState = BoxState.Idle;
    }

    protected override void OnWake()
    {
        if (box != null)
            (boxCenter, boxSize) = (box.Center, box.Size);
    }

    protected void Wait(float seconds)
    {
        (scaleState, curScaleTime, _delayTime) = (BoxState.Waiting, 0, seconds);
        SetPhysicalUnit(false);
    }

    protected virtual void Strike()
    {
        const float sliver = 0.001f;
        SetPhysicalUnit(true);
        curScaleTime = 0;
        scaleState = scaleBoxTime > 0 && box != null ? BoxState.Growing : BoxState.Idle;
        if (scaleState == BoxState.Growing)
            SetGrowth(sliver);
    }

    protected override void EXUpdate(float delta)
    {
        curScaleTime += delta;
        if (scaleState == BoxState.Growing)
            Grow();
        else if (scaleState == BoxState.Waiting && curScaleTime >= _delayTime)
            Strike();
    }

    // The box sweeps: on the step that its growth ends it drops to nothing, so that what it strikes is what the sweep
    // passed over, and nothing lingers on the ground after the strike.
    void Grow()
    {
        if (curScaleTime >= scaleBoxTime)
            (scaleState, curScaleTime) = (BoxState.Idle, 0);
        SetGrowth(Math.Min(1, curScaleTime / scaleBoxTime));
    }

    void SetGrowth(float share)
    {
        if (scaleCenter)
            box!.Center = boxCenter * share;
        if (scaleSize)
            box!.Size = boxSize * share;
    }
}
