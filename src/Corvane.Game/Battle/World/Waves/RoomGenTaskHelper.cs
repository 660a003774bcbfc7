/*
 * Turns a room's condition list into the kind of task that fills it, and supplies the delays
 * between a wave's queueing, warning and arrival.
 */
namespace Corvane.Battle.Rooms;

public enum ERoomGenTaskType
{
    Normal,
    BossHP,
    WaveAndWave,
    FixedTime,
}

public static class RoomGenTaskHelper
{
    /// <summary>
    /// These are the numbers in the map's data, and they differ from the enum's values: 0 here
    /// means waves, while 0 there is Normal.
    /// </summary>
    public const int CONDITION_TYPE_WaveAndWave = 0;
    public const int CONDITION_TYPE_BossHp = 1;
    public const int CONDITION_TYPE_FixedTime = 2;

    const float EmptyFirstWaveMargin = 1.6f;
    const float WaveMargin = 1.4f;

    /// <summary>Seconds before a wave's warning.</summary>
    public static float DelayCreateTime => GameGlobal.Data.GetFixedParam(Param.WAVE_DELAY_TIME);

    /// <summary>Seconds from the warning to the wave.</summary>
    public static float DelayEffectTime => GameGlobal.Data.GetFixedParam(Param.WAVE_DELAY_EFF_TIME);

    /// <summary>How long after entering the room its first monsters can be counted on.</summary>
    public static float DelayAllTime
    {
        get
        {
            var (tasks, creator) = (GameLogic.RoomGenTaskManager, GameLogic.MapCreator);
            var delays = DelayCreateTime + DelayEffectTime;
            // With a second interval of 3 seconds and delays of 2, an empty first wave gives (3 +
            // 2) * 1.6 = 8; otherwise waves give 2 * 1.4 = 2.8. A missing second interval counts
            // as 0.
            if (tasks.IsWaveAndWaveType() && creator.IsFirstWaveEmpty())
                return (creator.Map.argList.ElementAtOrDefault(1) + delays) * EmptyFirstWaveMargin;
            return tasks.IsWaveAndWaveType() || tasks.IsFixedTimeType() ? delays * WaveMargin : 0;
        }
    }

    /// <summary>
    /// The highest condition decides: 0 and 2 give FixedTime, 0 and 1 give BossHP. Fewer than two
    /// entries give Normal, which also keeps Max from an empty list.
    /// </summary>
    public static ERoomGenTaskType GetTaskType(RoomMap map) =>
        map.conditionTypeList.Count < 2
            ? ERoomGenTaskType.Normal
            : map.conditionTypeList.Max() switch
            {
                <= CONDITION_TYPE_WaveAndWave => ERoomGenTaskType.WaveAndWave,
                CONDITION_TYPE_BossHp => ERoomGenTaskType.BossHP,
                CONDITION_TYPE_FixedTime => ERoomGenTaskType.FixedTime,
                _ => ERoomGenTaskType.Normal,
            };
}
