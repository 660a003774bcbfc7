/*
 * Carries out the commands of the tool page. Items, mail, money and levels are requested from the
 * server through GMAction, while skills, words and the battle point change the running battle
 * here. Text with numbers goes through WholeNumbers, whose empty result marks malformed input.
 * Commands that change the battle or the user directly often have to save or dispatch an event
 * afterwards.
 */
namespace Corvane.DevConsole;

public sealed partial class GMConsolePageCSTool
{
    const int LuaMailPanel = 10046;
    const int MortalWound = -1000000000;
    const string StrongKit = "3005;3015;11107;12107;13107;14107;15107;16107";

    static BattleModule Run => GameGlobal.GetModule<BattleModule>();
    static UserModule User => GameGlobal.GetModule<UserModule>();
    static EventDispatcher Events => GameGlobal.EVDispatcher;

    /// <param name="text">"x,y,id", with the cell's x and y.</param>
    public static void OnCreateEntity(string text)
    {
        if (text == "")
            return;
        if (WholeNumbers(text) is not [var x, var y, var id])
        {
            Log.Error("The text is not in the form asked for");
            return;
        }
        // The cell becomes a position on the ground plane, so the entity's y takes the world's Z,
        // and the cell itself goes along in v.
        var place = GameLogic.MapCreator.GetWorldPosition(x, y);
        GameLogic.MapCreator.CreateEntityAsync(
            new()
            {
                entityid = id,
                x = place.X,
                y = place.Z,
                v = new(x, y),
            }
        );
        if (MapHelper.IsBoss(id))
            Events.Dispatch(UIEvent.UE_GM_SHOW_BOSS_HP);
    }

    /// <param name="text">"id,count;id;...", where a missing count is 1.</param>
    public static void OnAddItem(string text)
    {
        var items = Array.ConvertAll(text.Split(';', StringSplitOptions.RemoveEmptyEntries), WholeNumbers);
        // One malformed entry cancels the whole request: "3005,2;3015" asks for two and one, but
        // "3005;x" sends nothing.
        if (items.Length == 0 || items.Any(item => item.Length == 0))
            return;
        GMAction.RequestGMCommond(
            GMAction.GMDefine.ADD_ITEM,
            "",
            [.. items.Select(item => new KeyNum { Key = item[0], Num = item.Length > 1 ? item[1] : 1 })]
        );
    }

    /// <param name="text">"title|text|id,count;id,count", where the text and the items may be left out.</param>
    public static void OnSendMail(string text)
    {
        var parts = text.Split('|', 3);
        if (parts[0].Trim() == "")
            return;
        var items = parts.Length > 2 ? parts[2].Split(';', StringSplitOptions.RemoveEmptyEntries) : [];
        // Unlike in OnAddItem, a malformed entry is only left out: "Hi|Text|3005,2;x" still sends
        // the mail, with two of 3005.
        GMAction.RequestGMCommond(
            GMAction.GMDefine.SEND_MAIL,
            parts[0].Trim() + "\n" + (parts.Length > 1 ? parts[1] : ""),
            [
                .. items
                    .Select(WholeNumbers)
                    .Where(item => item.Length > 0)
                    .Select(item => new KeyNum { Key = item[0], Num = item.Length > 1 ? item[1] : 1 }),
            ]
        );
    }

    public static void OpenLuaMailPanel() => GameGlobal.UIController.OpenUI(LuaMailPanel, EUILayerType.Normal1);

    /// <summary>
    /// A passive skill is held both by the run and by the hero's controller, so it has to be
    /// removed from both.
    /// </summary>
    public static void OnClearAllPSkills()
    {
        Run.RemoveAllPassiveSkills();
        GameLogic.Hero!.logicController.RemoveAllPassiveSkill();
    }

    public static void OnAddUserExp(long exp)
    {
        // Read before the experience is added, since one gain can pass several levels. Going from
        // 5 to 8 requests 6, 7 and 8 in turn; without a new level the range is empty and nothing
        // is sent.
        var level = User.GetUserLevel();
        User.AddUserExp(exp);
        foreach (var gained in Enumerable.Range(level + 1, User.GetUserLevel() - level))
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, gained.ToString());
        Events.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    public static void OnAddUserMoneyt(int money) =>
        GMAction.RequestGMCommond(GMAction.GMDefine.ADD_Money, money.ToString());

    /// <summary>The numbers between the commas; none if any part is something else.</summary>
    static int[] WholeNumbers(string text)
    {
        // All parts are tested before any is converted, so int.Parse does not throw. An empty part
        // or a number too large for an int makes the whole result empty, and so does empty text,
        // which splits into one empty part.
        var parts = text.Split(',');
        return parts.All(part => int.TryParse(part, out _)) ? Array.ConvertAll(parts, int.Parse) : [];
    }

    static void AddRiskExp(int exp)
    {
        Run.AddRiskExpCache(exp);
        Events.Dispatch(UIEvent.UE_REFRESH_RISHEXP);
    }

    static void RaiseLevel()
    {
        var next = User.GetUserLevel() + 1;
        // Nothing is sent for a level without data. The level here is not changed until the server
        // answers.
        if (GameGlobal.Data.HasHeroLevelData(next))
            GMAction.RequestGMCommond(GMAction.GMDefine.ADD_USER_LEVEL, next.ToString());
        else
            Log.Error("The level is already the highest");
    }

    static void Fall(EntityHero hero)
    {
        hero.ChangeHp(MortalWound);
        hero.WillDead();
    }

    static void ClearRoom()
    {
        GameLogic.Entity.SetAllMonstersWillDead();
        GameLogic.RoomGenerator.TryOpenDoor();
    }

    /// <summary>
    /// Opens the chapters up to this one here, and has the server open them too: what a chapter opens, such as the hard
    /// mode, the server grants by the chapter that it holds.
    /// </summary>
    public static void UnlockChapter(int chapter)
    {
        // The place is compared before and after, so the server is asked only if the unlock
        // changed something, and it is sent the place reached rather than the argument. The unlock
        // call takes the chapter before the wanted one: 4 to open 5.
        var before = (User.GetUserChapterPId(), User.GetUserPointId());
        User.UnlockNewChapterPId(chapter - 1, bCcheckAnim: false, isSelectNew: true);
        User.SaveDBUser();
        Events.Dispatch(UIEvent.UE_GM_OPEN_CHAPTER);
        var after = (User.GetUserChapterPId(), User.GetUserPointId());
        if (after != before)
            GMAction.RequestGMCommond(GMAction.GMDefine.REACH_CHAPTER, $"{after.Item1},{after.Item2}");
    }

    void GrantPassiveSkill(EntityHero hero)
    {
        // An id without a data row does nothing at all, so no half-granted skill is recorded.
        if (GameGlobal.Data.GetPassiveSkillData(getPSkillId) is not { } row)
            return;
        Events.Dispatch(UIEvent.UE_SELECT_PSKILL, GameGlobal.Data.GetLan(new PassiveSkillRow(row).Name), false, true);
        // The run's record and the hero's controller both get the skill. The save comes last so
        // that it follows every change made to the run here.
        Run.AddPassiveSkill(getPSkillId, 1, 1);
        hero.logicController.AddOrUpdatePassiveSkill(getPSkillId, checkUpdate: true, isRestore: false);
        Run.RefreshHero();
        Run.AddBattleBuffLog(getPSkillId);
        Run.AddHardModeBattleBuffLog(getPSkillId);
        Run.ClearPassiveSkillChooseIds();
        Run.SaveDBBattle();
    }

    void JumpToPoint()
    {
        Run.SetBattlePoint(toPointId);
        Run.SaveDBPointId();
    }

    void UseProxy() => HttpClients.DebugProxy = HttpClients.Parse($"http://{httpProxyStr}");

    void BecomeStrong()
    {
        // The kit gives no counts, so one of each id is requested.
        OnAddItem(StrongKit);
        addItemStr = "";
        Events.Dispatch(UIEvent.UE_REFRESH_LEVEL);
    }

    void AddWordToChapter()
    {
        Run.AddWords(getWordId, 1);
        Run.SaveDBDifficultWords();
        // Goes through all the words that the run holds, not only the new one, and offers each to
        // the player with its level.
        foreach (var word in Run.GetWords())
            EntityHelper.TryAddSpecialWordToPlayer(word.id, word.lv);
    }
}
