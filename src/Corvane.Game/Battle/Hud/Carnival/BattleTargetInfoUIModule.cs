namespace Corvane.Battle.Hud;

/// <summary>When a run shows the carnival's target: in the stretch of chapters that the parameters give, while the
/// carnival runs, for a player who has not won its hero.</summary>
public sealed class BattleTargetInfoUIModule : UIModule
{
    /// <summary>The stretch of the chapters in which the target may show, from "chapter-point" parameters.</summary>
    public sealed class BattleCarnivalTargetBtnData
    {
        public long startChapter { get; private set; }
        public int startPoint { get; private set; }
        public long endChapter { get; private set; }
        public int endPoint { get; private set; }

        public void Read(string? start, string? end)
        {
            (startChapter, startPoint) = Parse(start);
            (endChapter, endPoint) = Parse(end);
        }

        /// <summary>A replay of a passed chapter stands where the player stands; a room already passed is one behind.</summary>
        public bool IsShowTarget(long chapter, int point, long userChapter, int userPoint)
        {
            var (sp, ep) = (startPoint, endPoint);
            long c;
            int p;
            if (chapter == userChapter)
            {
                (c, p) = (chapter, Math.Max(point, userPoint));
                if (userPoint >= point)
                    (sp, ep) = (sp - 1, ep - 1);
            }
            else if (chapter < userChapter)
                (c, p, sp, ep) = (userChapter, userPoint, sp - 1, ep - 1);
            else
                (c, p) = (chapter, point);

            if (c < startChapter || c > endChapter)
                return false;
            if (c > startChapter && c < endChapter)
                return true;
            if (c == startChapter && c == endChapter)
                return p > sp && p < ep;
            return c == startChapter ? p > sp : p < ep;
        }

        static (long Chapter, int Point) Parse(string? place) =>
            place?.Split('-') is [var chapter, var point]
            && long.TryParse(chapter, out var c)
            && int.TryParse(point, out var p)
                ? (c, p)
                : (0, 0);
    }

    public BattleCarnivalTargetBtnData? carnivalTargetBtnData { get; private set; }

    static CarnivalUIModule carnivalModule => GameGlobal.GetModule<CarnivalUIModule>();

    public override void Startup() { }

    public override void Destruct() { }

    public void RefreshShowData() => RefreshCarnivalBtnData();

    public void RefreshCarnivalBtnData()
    {
        carnivalTargetBtnData ??= new();
        carnivalTargetBtnData.Read(
            GameGlobal.Data.GetStrParam(Param.PushCarnivalHeroIcon),
            GameGlobal.Data.GetStrParam(Param.CloseCarnivalHeroIcon)
        );
    }

    public bool IsShowCarnivalTargetBtn(long chapter, int point)
    {
        if (GameGlobal.GetModule<BattleModule>().GetBattleType() != EBattleType.Normal)
            return false;
        var user = GameGlobal.GetModule<UserModule>();
        if (
            carnivalTargetBtnData?.IsShowTarget(chapter, point, user.GetUserChapterPId(), user.GetUserPointId()) != true
        )
            return false;
        return carnivalModule.IsTargetShown();
    }

    public float GetCarnivalTargetProgress() => carnivalModule.GetCarnivalProgress();
}

/// <summary>The prizes that the carnival's target lists, from the parameter that names them.</summary>
public sealed class BattleCarnivalTargetUIModule : UIModule
{
    public sealed record battleCarnivalRewItemData(int itemId, long itemNum);

    public List<battleCarnivalRewItemData>? battleCarnivalRewList { get; private set; }

    public override void Startup() { }

    public override void Destruct() { }

    public void RefreshCarnivalTargetData() =>
        battleCarnivalRewList ??= Parse(GameGlobal.Data.GetStrParam(Param.CarnivalPrizeList));

    /// <summary>"item,count" entries between semicolons; an entry of fewer fields is skipped, and more are ignored.</summary>
    public static List<battleCarnivalRewItemData> Parse(string? list)
    {
        var rewards = new List<battleCarnivalRewItemData>();
        foreach (var entry in (list ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (
                entry.Split(',') is [var id, var count, ..]
                && int.TryParse(id, out var itemId)
                && long.TryParse(count, out var num)
            )
                rewards.Add(new(itemId, num));
        return rewards;
    }
}
