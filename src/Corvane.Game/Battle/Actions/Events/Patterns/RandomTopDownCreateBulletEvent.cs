namespace Corvane.Battle.Actions;

/// <summary>Sends bullets along some of the room's columns, each from a random end.</summary>
public sealed class RandomTopDownCreateBulletEvent : PatternEvent<RandomTopDownCreateBulletEvent>
{
    public int count;
    public int bulletId;

    /// <summary>How long the warnings last.</summary>
    public float waitTime;
    public float height;

    /// <summary>The first and the last column to draw from.</summary>
    public int startX;
    public int endX;
    public float showPromptWidth;
    public float bulletDelayTime;

    readonly List<int> columns = [];

    protected override void OnStart()
    {
        columns.Clear();
        for (var x = startX; x <= endX; x++)
            columns.Add(x);
        while (columns.Count > Math.Max(count, 0))
            FreeCells.TakeAny(columns);

        // Those from the far end go first.
        for (var i = 0; i < columns.Count; )
        {
            if (MathVoq.RandomInt(0, 2) == 1)
            {
                Create(columns[i], bTop: true);
                columns.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        foreach (var x in columns)
            Create(x, bTop: false);
    }

    void Create(int x, bool bTop) => CrossRoom(bulletId, x, bTop, height, showPromptWidth, waitTime, bulletDelayTime);
}
