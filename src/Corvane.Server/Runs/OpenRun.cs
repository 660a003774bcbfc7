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

    /// <summary>
    /// The run that a chapter's end accounts: the open run it names, or, where the server has lost it, that run opened
    /// and paid for as any other action of it would.
    /// </summary>
    public static DBattleInfo Ending(Player player, int chapter, long runId) =>
        RunFeature.RunOf(player, chapter, runId);

    /// <summary>The rooms of a chapter, numbered from 1: the last is the one that a won run ends in.</summary>
    public static int RoomsOf(Player player, int chapter) => RoomDrops.RoomsOf(player, chapter);

    /// <summary>The loot of the run accounted last, but for the wheel's prizes: what one advert may double.</summary>
    public Dictionary<int, long> Doubling { get; set; } = [];

    /// <summary>The run whose loot <see cref="Doubling"/> is; 0 once it has been doubled.</summary>
    public long DoublingRun { get; set; }

    /// <summary>What the open run may put into the bag at its end, if it is that run: its loot.</summary>
    public Allowance LootOf(long runId) =>
        Info is { Type: NormalType } run && run.ChapterId == runId ? new Allowance().Add(run.Items) : Allowance.Nothing;

    /// <summary>The wheel's free spins and advert spins in the open run: one of each for every wheel met.</summary>
    public int FreeSpins { get; set; }

    public int AdvertSpins { get; set; }

    /// <summary>The run accounted last, if it was begun here, whose result screen turns its cards.</summary>
    public long? CardsRun { get; set; }

    /// <summary>The free card and the advert card of <see cref="CardsRun"/> that are turned.</summary>
    public bool FreeCardTaken { get; set; }

    public bool AdvertCardTaken { get; set; }

    /// <summary>
    /// A wheel's spin, within what the run's rooms offer: a room holds at most one wheel, which spins once free and
    /// once more for an advert.
    /// </summary>
    public void Spin(bool advert, int rooms)
    {
        GotSomewhere = true;
        if (advert)
            Refusal.ConflictUnless(++AdvertSpins <= FreeSpins, "an advert spins a wheel only after its free spin");
        else
            Refusal.ConflictUnless(++FreeSpins <= rooms, $"a run of {rooms} rooms meets no more than {rooms} wheels");
    }

    /// <summary>
    /// The skills picked in the open run, and the picks doubled, each by skill, as its choices reported them: the game
    /// offers a skill only while the run holds fewer than its most, and doubles a pick only as often as its row allows.
    /// Only the server writes them, unlike the skills that a room's end reports.
    /// </summary>
    public Dictionary<int, int> Picked { get; set; } = [];

    public Dictionary<int, int> Doubled { get; set; } = [];

    /// <summary>Whether the result screen of that run may still turn its free card, or its advert card after that.</summary>
    public bool TakeCard(long runId, bool advert)
    {
        if (runId != CardsRun || (advert ? !FreeCardTaken || AdvertCardTaken : FreeCardTaken))
            return false;
        if (advert)
            AdvertCardTaken = true;
        else
            FreeCardTaken = true;
        return true;
    }

    /// <summary>Keeps the run's loot for its doubling, and opens its cards.</summary>
    public void Account(long runId)
    {
        Doubling.Clear();
        (CardsRun, FreeCardTaken, AdvertCardTaken) = (null, false, false);
        if (Info is not { Type: NormalType } run || run.ChapterId != runId)
            return;
        CardsRun = runId;
        foreach (var loot in run.Items)
        {
            var won = run.NtbItems.Where(prize => prize.Key == loot.Key).Sum(prize => prize.Num);
            if (loot.Num > won)
                Doubling[loot.Key] = loot.Num - won;
        }
        DoublingRun = runId;
    }

    /// <summary>The loot that an advert doubles, once.</summary>
    public Allowance Double(long runId)
    {
        if (runId != DoublingRun || Doubling.Count == 0)
            return Allowance.Nothing;
        var allowance = new Allowance();
        foreach (var (item, count) in Doubling)
            allowance.Add(item, count);
        (Doubling, DoublingRun) = ([], 0);
        return allowance;
    }

    /// <summary>The open run's rooms whose drops have been counted, each once.</summary>
    public List<int> RoomsDropped { get; set; } = [];

    /// <summary>
    /// Whether the open run was opened by a report from its middle, its start lost (with a refused batch, or a record
    /// given back): which rooms it cleared before then the server cannot tell.
    /// </summary>
    public bool OpenedMidway { get; set; }

    /// <summary>Whether the run begun last cost nothing: the tutorial's.</summary>
    public bool BegunForNothing { get; set; }

    /// <summary>
    /// Whether the run begun last got anywhere that a game keeps: its hit points reported, as a room's end does, a
    /// wheel spun, or a skill chosen.
    /// </summary>
    public bool GotSomewhere { get; set; }

    /// <summary>
    /// The tutorial's run under way, which got nowhere: a game closed before it kept anything of it begins the run anew
    /// at its next start. One that was given up is over.
    /// </summary>
    public bool IsBareTutorialRun => Info is { Type: NormalType } && BegunForNothing && !GotSomewhere;

    public DBattleInfo Begin(DBattleInfo info, bool forNothing = false)
    {
        (Info, CanResume) = (info, false);
        (BegunForNothing, GotSomewhere, OpenedMidway) = (forNothing, false, false);
        RoomsDropped.Clear();
        (FreeSpins, AdvertSpins) = (0, 0);
        Picked.Clear();
        Doubled.Clear();
        return info;
    }

    public void ReportHp(int hp) => (Info!.Hp, CanResume, GotSomewhere) = (Math.Max(hp, 0), true, true);

    /// <summary>A choice of skills, which the game keeps with its run, and resumes rather than begin it anew.</summary>
    public void Chose() => GotSomewhere = true;

    /// <summary>The run that ended last, whose id no later report may open again.</summary>
    public long EndedRun { get; set; }

    public void Close() => (Info, CanResume) = (null, false);

    /// <summary>
    /// The hard-mode layer whose run ended last, until that layer is entered again: the game's log of a run can reach
    /// the server after the run's result, and what it reports then opens no run that the game has left.
    /// </summary>
    public int EndedHardLayer { get; set; }

    public void CloseHard(int layer)
    {
        Close();
        EndedHardLayer = layer;
    }
}
