namespace Corvane.Battle.Bullets;

/// <summary>A last blast as the hero falls. His revival waits until it is over.</summary>
public sealed class PumpkinBullet : ScaleAnimBullet
{
    /// <summary>The age at which it begins to grow and to hurt.</summary>
    public float ScaleStartTime;

    /// <summary>The age at which the revival may go on.</summary>
    public float ResetBlockTime;
    public bool fixPosToScreenCenter;

    public override void OnRecycled()
    {
        if (_isStart)
            Finish();
        base.OnRecycled();
    }

    protected override void OnUse()
    {
        base.OnUse();
        SetPhysicalUnit(false);
        if (!fixPosToScreenCenter || GameLogic.Hero == null)
            return;
        Transform.Position = CameraControlM.Instance.GetScreenCenterPos(GameLogic.Hero.Position, true);
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void EXUpdate(float delta)
    {
        if (!_isStart)
            return;
        _startTime += delta;
        if (_startTime < ScaleStartTime)
            return;
        SetPhysicalUnit(true);
        ShowScaleAt(_startTime - ScaleStartTime);
        if (_startTime >= ResetBlockTime)
            Finish();
    }

    void Finish()
    {
        _isStart = false;
        EntityHero.TryResetReliveBlock();
    }
}
