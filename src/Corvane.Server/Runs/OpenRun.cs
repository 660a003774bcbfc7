namespace Corvane.Server.Runs;

/// <summary>The run under way, from which a game that has lost its own copy resumes.</summary>
internal sealed class OpenRun
{
    public const int NormalType = 0;
    public const int HardType = 1;

    public DBattleInfo? Info { get; set; }

    /// <summary>
    /// A run starts with 0 hit points, which mean "full" until the hero's are first reported and "dead" afterwards.
    /// The game would account such a run as lost, so it is not handed back before then.
    /// </summary>
    public bool CanResume { get; set; }

    public DBattleInfo Begin(DBattleInfo info)
    {
        (Info, CanResume) = (info, false);
        return info;
    }

    public void ReportHp(int hp) => (Info!.Hp, CanResume) = (Math.Max(hp, 0), true);

    public void Close() => (Info, CanResume) = (null, false);
}
