/*
 * OnUse resets the clock and the scale, and EXUpdate moves both on until ScaleTime has passed.
 */
namespace Corvane.Battle.Bullets;

/// <summary>Grows or shrinks as it starts.</summary>
public class ScaleAnimBullet : Bullet
{
    public Transform ScaleTrans = null!;
    public Vector3 StartScale;
    public Vector3 EndScale;
    public float ScaleTime;

    protected bool _isStart { get; set; }
    protected float _startTime { get; set; }

    protected override void OnUse()
    {
        base.OnUse();
        _isStart = true;
        _startTime = 0;
        ScaleTrans.LocalScale = StartScale;
    }

    protected override void EXUpdate(float delta)
    {
        if (!_isStart)
            return;
        _startTime += delta;
        // The step that reaches ScaleTime still draws below, which leaves exactly EndScale.
        _isStart = _startTime < ScaleTime;
        ShowScaleAt(_startTime);
    }

    /// <summary>
    /// A ScaleTime of 0 gives EndScale at once, without a division.
    /// </summary>
    protected void ShowScaleAt(float time) =>
        ScaleTrans.LocalScale = Maths.Lerp(StartScale, EndScale, time < ScaleTime ? time / ScaleTime : 1);
}
