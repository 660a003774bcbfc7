using System.Globalization;
using PActivity51;

namespace Corvane.Meta.Festivals;

/// <summary>
/// The labour festival's flying game: the server's rules for a run, the last result, and the counters of the run being
/// played. The server decides the rules and what the medals are worth; the game plays the run and reports the medals.
/// </summary>
public sealed class FlyBirdUIModule : UIModule
{
    public enum BirdSateEnum
    {
        Ready = 0,
        Run = 1,
        Pause = 2,
        Dead = 3,
        Continue = 4,
    }

    /// <summary>Opened once a run; the run's name in the analytics counts from it.</summary>
    public const string PlayCountKey = "laborDayGameCount";

    public BirdSateEnum birdSateEnum { get; set; } = BirdSateEnum.Ready;

    public STC_Activity51_DFTZ_Start_MSG? DftzStartMsg { get; set; }

    public STC_Activity51_DFTZ_End_MSG? DftzEndMsg { get; set; }

    /// <summary>Revives offered in this run: the offer counts when it is made, not when it is taken.</summary>
    public int HaveRevivalCount { get; set; }

    public int HaveXunZhangCount { get; set; }

    public int HavePipCount { get; set; }

    public override void Startup() { }

    public override void Destruct() { }

    public void SendGetOpenBirdUIPacket()
    {
        var packet = CTS_ACTIVITY51_DFTZ_START_MSG_PF.CreatePacket();
        packet.showWaiting = true;
        packet.SendPacket();
    }

    /// <param name="doubled">Whether an advert doubled the score, which uses up one of the day's doubled claims.</param>
    public void SendGetEndBirdUIPacket(int score, bool doubled)
    {
        var packet = CTS_ACTIVITY51_DFTZ_END_MSG_PF.CreatePacket();
        (packet.GetMessage().Score, packet.GetMessage().Doubled) = (score, doubled);
        // Its reply brings the medals: if it never comes, the next start takes the bag from the server.
        packet.showWaiting = true;
        packet.syncBagOnFail = true;
        packet.SendPacket();
    }

    /// <summary>
    /// A run can be laid out only with a low and a high bound for the pipes' heights, the low one first. Anything else
    /// is refused here, before the panel opens, rather than leaving it without pipes.
    /// </summary>
    public static bool CanLayOut(STC_Activity51_DFTZ_Start_MSG rules) =>
        rules.VoidDistance.Count >= 2 && rules.VoidDistance[0] <= rules.VoidDistance[1];

    STC_Activity51_DFTZ_Start_MSG Rules => DftzStartMsg ?? Empty;

    static readonly STC_Activity51_DFTZ_Start_MSG Empty = new();

    static int Quotient(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    /// <summary>The pipe's difficulty step: every <c>obstacleChange</c> pipes the course gets harder.</summary>
    int Step(int pipeId) => Quotient(pipeId, Rules.ObstacleChange);

    /// <summary>Every <c>goldSpace</c>-th pipe is gold: with 5, the fifth, the tenth and so on (ids 4, 9, …).</summary>
    public bool BeGold(int pipeId) => Rules.GoldSpace != 0 && (pipeId + 1) % Rules.GoldSpace == 0;

    public int GetPipInter(int pipeId) =>
        Math.Max(Rules.InitialHeight - Rules.UnitHeight * Step(pipeId), Rules.MinHeight);

    public int GetPipScore(int pipeId) =>
        (BeGold(pipeId) ? Rules.GoldScore : Rules.InitialFraction) + Rules.UnitCredit * Step(pipeId);

    /// <summary>The percentage of the highest band that the pipes passed reach; 0 below every band.</summary>
    public int GetPerByScore()
    {
        for (var i = Rules.Prize.Count - 1; i >= 0; i--)
        {
            if (Rules.Prize[i].HinderMin <= HavePipCount)
                return Rules.Prize[i].Percent;
        }
        return 0;
    }

    public bool HaveTimesToRevival() => HaveRevivalCount < Rules.ReviveNum;

    /// <summary>
    /// The medals that collecting brings: the run's, within what the day may still bring. A server that does not say
    /// what is left leaves the run's.
    /// </summary>
    public int MedalsToCollect() =>
        Rules.HasScoreLeftToday ? Math.Min(HaveXunZhangCount, Rules.ScoreLeftToday) : HaveXunZhangCount;

    /// <summary>Doubling is offered only while the day has a doubled claim left and room for more than the run holds.</summary>
    public bool CanDouble() =>
        HaveXunZhangCount > 0
        && (!Rules.HasDoubledLeft || Rules.DoubledLeft > 0)
        && (!Rules.HasScoreLeftToday || Rules.ScoreLeftToday > HaveXunZhangCount);

    /// <summary>Counts this opening and gives the count after it.</summary>
    public static int CountPlay()
    {
        var count = PlayerPrefsEX.GetInt(PlayCountKey) + 1;
        PlayerPrefsEX.SetInt(PlayCountKey, count);
        return count;
    }

    public static string GetBattleId(int playCount) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{(OperatingSystem.IsAndroid() ? "1" : "2")}_{ClientPlayer.MainPlayer.GameId}_LaborDayGame_{playCount}"
        );
}
