namespace Corvane.Battle.Actions;

/// <summary>Sends bullets along some of a list of lanes, all from one end of the room.</summary>
public sealed class RandomPosXCreateBulletEvent : PatternEvent<RandomPosXCreateBulletEvent>
{
    const float LaneWidth = 3;

    public int count;
    public int bulletId;

    /// <summary>How long the warnings last.</summary>
    public float waitTime;
    public float[]? randomPosXes;

    /// <summary>The end is not drawn: it is the far one if <see cref="beForeTop"/>, else the near one.</summary>
    public bool beForceDir;
    public bool beForeTop;
    public float height;

    readonly List<float> lanes = [];

    protected override void OnStart()
    {
        var drewTop = MathVoq.RandomInt(0, 2) == 1;
        lanes.Clear();
        foreach (var x in randomPosXes ?? [])
        {
            if (!lanes.Contains(x))
                lanes.Add(x);
        }
        for (var i = 0; i < count && lanes.Count > 0; i++)
            CrossRoom(
                bulletId,
                FreeCells.TakeAny(lanes),
                beForceDir ? beForeTop : drewTop,
                height,
                LaneWidth,
                waitTime
            );
    }
}
