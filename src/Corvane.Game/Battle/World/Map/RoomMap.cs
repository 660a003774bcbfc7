namespace Corvane.Battle.Rooms;

/// <summary>What a room's map file holds. A layer is a grid of tiles [x, y], with y = 0 at the near side.</summary>
public sealed class RoomMap
{
    /// <summary>The hard mode's monster groups are A to F.</summary>
    public const int GroupCount = 6;

    public int width;
    public int height;

    /// <summary>The layers in the order of their release. The two lists below run parallel to it.</summary>
    public readonly List<int[,]> waveList = [];
    public readonly List<int> conditionTypeList = [];

    /// <summary>Seconds before a timed wave, or the boss's percentage of HP that calls the layer.</summary>
    public readonly List<int> argList = [];

    // A survival room's length and refills.
    public bool bSurivie;
    public int allTime;
    public int delayTime;
    public int minCount;
    public int refreshCount;
    public readonly List<int> randomGroup = [];

    public bool bDifficult;
    public readonly List<int>[] monsterGroups = [.. Enumerable.Range(0, GroupCount).Select(_ => new List<int>())];
    public readonly List<int> buffGroup = [];

    public void AddLayer(int[,] data, int conditionType, int arg)
    {
        waveList.Add(data);
        conditionTypeList.Add(conditionType);
        argList.Add(arg);
    }

    public void ClearLayers()
    {
        waveList.Clear();
        conditionTypeList.Clear();
        argList.Clear();
    }
}
