namespace Corvane.Battle.Presentation;

/// <summary>Slides its object to and fro, easing at both ends.</summary>
public sealed class MoveLocalPosition : Component
{
    public Vector3 startPos;
    public Vector3 endPos;

    /// <summary>Seconds for one way.</summary>
    public float duration = 1;

    /// <summary>The longest that it waits before it sets off.</summary>
    public float delay;

    float startTime;
    float curtime;

    public void ReStart()
    {
        curtime = 0;
        startTime = Rng.Range(0, delay);
    }

    protected override void OnEnable() => ReStart();

    protected override void OnUpdate()
    {
        curtime += Time.Delta;
        if (curtime < startTime)
            return;
        if (curtime > 2 * duration)
            curtime -= 2 * duration;
        var percent = (float)((1 - Math.Cos(Math.PI * curtime / duration)) / 2);
        Transform.LocalPosition = Vector3.Lerp(startPos, endPos, percent);
    }
}
