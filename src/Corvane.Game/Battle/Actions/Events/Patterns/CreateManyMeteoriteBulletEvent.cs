namespace Corvane.Battle.Actions;

/// <summary>Calls down warned meteorites, one after another.</summary>
public sealed class CreateManyMeteoriteBulletEvent : PatternEvent<CreateManyMeteoriteBulletEvent>
{
    public int count;
    public int bulletId;
    public float range;

    /// <summary>How long a warning lasts after <see cref="prePromptTime"/>.</summary>
    public float duration;
    public float interval;
    public float height;

    /// <summary>When a meteorite appears after <see cref="prePromptTime"/>.</summary>
    public float delayTime;
    public float prePromptTime;

    /// <summary>Must equal the bullet's own drift for it to land on its warning.</summary>
    public float offset_x = 5;
    public int posType;

    protected override void OnStart()
    {
        cells.Refill();
        for (var i = 0; i < count && TryChoosePoint(posType, out var point); i++)
        {
            var start = curFrameTime + interval * i;
            Warn((start, start + duration + prePromptTime), point, range);
            Schedule()
                .Bullet(start + delayTime + prePromptTime, bulletId, offset: new(point.X + offset_x, height, point.Z));
        }
    }
}
