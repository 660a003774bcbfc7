/*
 * Draws a page of cheat buttons and input boxes, building each row and its commands anew on every
 * OnGUI call, while the fields carry the typed values from one draw to the next. A button comes
 * from Anywhere, which runs its action unconditionally, or from InBattle, which hands the action
 * the current hero and drops the press when there is none. Row shows a field in a box and stores
 * what comes back; Grid lays out buttons that need no input. The actions read the fields when they
 * run, not when the page is drawn.
 */
namespace Corvane.DevConsole;

/// <summary>The page of cheats. This file lays it out; the commands are in the other.</summary>
public sealed partial class GMConsolePageCSTool : GMConsolePage
{
    const int EndlessEnergy = 9999999;

    /// <summary>
    /// Kept for the life of the page, so that Stop reaches the same object that Start set going.
    /// </summary>
    readonly AutoFight autoFight = new();

    int getPSkillId;
    int toPointId;
    int newHeroId;
    int newlanguageId;
    /// <summary>
    /// Starts with a sample in the form that the label gives: x 5, y 3, id 52201.
    /// </summary>
    string createEntityStr = "5,3,52201";
    string addItemStr = "";
    string mailStr = "";
    string httpProxyStr = "";
    int toChatperId;
    int replaceSkillId;
    int replaceWeaponId;
    int getWordId;

    public override string Name { get; set; } = "Commands";

    public override void OnGUI()
    {
        DrawCheats();
        Row(ref getPSkillId, "Grant a passive skill (id)", InBattle("Grant", GrantPassiveSkill));
        Row(ref toPointId, "Jump to a room (id)", InBattle("Jump", _ => JumpToPoint()));
        // Only stores the id in GamePlayState, so it needs no hero; the name on the right is this
        // page's field.
        Row(ref newHeroId, "Change the hero (id)", Anywhere("Change hero", () => GamePlayState.newHeroId = newHeroId));
        Row(
            ref newlanguageId,
            "Change the language (id)",
            Anywhere("Change language", () => LanguageUtil.ForceChange(newlanguageId))
        );
        Row(ref createEntityStr, "Spawn a monster (x,y,id)", InBattle("Spawn", _ => OnCreateEntity(createEntityStr)));
        Row(ref addItemStr, "Add items (id,num;...)", Anywhere("Add", () => OnAddItem(addItemStr)));
        Row(ref mailStr, "Mail (title|text|id,num;...)", Anywhere("Send", () => OnSendMail(mailStr)));
        // Dropping the proxy leaves the typed text in its box.
        Row(
            ref httpProxyStr,
            "Proxy (127.0.0.1:8888)",
            Anywhere("Use", UseProxy),
            Anywhere("Drop", () => HttpClients.DebugProxy = null)
        );
        // Starting needs a hero, but stopping does not, so auto-fight can still be switched off
        // once the run is over.
        Grid(
            Anywhere("Show or hide FPS", () => GameGlobal.UILayer.ReverseFPSState()),
            InBattle("Start auto-fight", _ => autoFight.Start()),
            Anywhere("Stop auto-fight", autoFight.Stop),
            Anywhere("Become strong", BecomeStrong)
        );
        // The second button ignores the typed number and passes the chapter count to the same
        // method.
        Row(
            ref toChatperId,
            "Unlock to chapter",
            Anywhere("Unlock", () => UnlockChapter(toChatperId)),
            Anywhere("Unlock all", () => UnlockChapter(User.GetChapterLangth()))
        );
        Grid(
            Anywhere(
                "Open every hard-mode floor (open the hard mode first)",
                () => GMAction.RequestGMCommond(GMAction.GMDefine.ADD_UnlockDifficultChapterAll, "")
            )
        );
        // Both buttons just record the id in GamePlayState; no hero is touched here.
        Row(
            ref replaceSkillId,
            "Skill to swap in (id)",
            Anywhere("Swap left", () => GamePlayState.rpLeft = replaceSkillId),
            Anywhere("Swap right", () => GamePlayState.rpRight = replaceSkillId)
        );
        // Only the swap uses the typed id, and ChangeWeapon checks it first.
        Row(
            ref replaceWeaponId,
            "Weapon (id)",
            InBattle("Swap weapon", ChangeWeapon),
            InBattle("Reset weapon", hero => hero.ResetWeapon())
        );
        Row(
            ref getWordId,
            "Monster affix (id)",
            InBattle("To the chapter", _ => AddWordToChapter()),
            InBattle("To this room", _ => GameLogic.Entity.AddPassiveToAllEnemy(getWordId, 1))
        );
        DrawSwitches();
    }

    static GMConsoleCommand Anywhere(string label, Action action) => new(label, action);

    /// <summary>A button that does nothing without a hero.</summary>
    /// <summary>A number that names no weapon is refused: the hero would be left half changed.</summary>
    void ChangeWeapon(EntityHero hero)
    {
        if (ItemHelper.IsWeaponEquip(replaceWeaponId))
            hero.ChangeWeapon(replaceWeaponId);
        else
            SimpleTipController.OpenTip($"No weapon has the id {replaceWeaponId}");
    }

    static GMConsoleCommand InBattle(string label, Action<EntityHero> action) =>
        new(
            label,
            () =>
            {
                // Tested when the button is pressed, not when it is drawn, so the action gets the
                // hero of that moment. Without a run or a hero the press is ignored and no message
                // is shown.
                if (GameLogic.InGame && GameLogic.Hero != null)
                    action(GameLogic.Hero);
            }
        );

    /// <summary>
    /// These commands take no typed value, so their amounts stand here. The monsters' AI button
    /// flips its flag, so a second press undoes the first; the giant blade assigns its scale
    /// instead of multiplying it, so pressing again does not enlarge it further.
    /// </summary>
    void DrawCheats() =>
        Grid(
            InBattle("Invincible", hero => hero.mState.AddInvincible()),
            InBattle("Mortal", hero => hero.mState.RemoveInvincible()),
            InBattle("Endless energy", hero => hero.mState.SetEg(EndlessEnergy)),
            InBattle("Reset cooldowns", hero => hero.logicController.SkillCtrl.ClearActivateSkillCD()),
            InBattle("Run experience +10", _ => AddRiskExp(10)),
            Anywhere("Player level +1", RaiseLevel),
            InBattle("Fall", Fall),
            Anywhere("Stamina +100", () => GMAction.RequestGMCommond(GMAction.GMDefine.ADD_STAMINA, "100")),
            InBattle("Giant blade", hero => hero.AllWeapons[0].Transform.GetChild(0).LocalScale = new(5)),
            InBattle("Strike in place", hero => hero.logicController.DoAttack(forRush: false)),
            InBattle("Clear the room", _ => ClearRoom()),
            Anywhere("Monsters' AI", () => AIBase.GM_EnemyStayHere ^= true),
            Anywhere("Spring beast's end", SpringAbyss.SendGetSpringAbyssEndDataPacket),
            Anywhere(
                "Sync the bag",
                () => GameGlobal.DB.CustomTable.SetBoolValue(DBCustomKey.Action_And_BAG_FLAG, true)
            ),
            InBattle("Change mode", hero => hero.ChangeMode()),
            InBattle("Reset mode", hero => hero.ResetMode()),
            Anywhere("Delete local settings", PlayerPrefsEX.DeleteAll),
            InBattle("Audience lines", _ => BulletScreenController.ShowBulletScreen())
        );

    void DrawSwitches()
    {
        // Disposed when the method returns, so the layout stays open until the last toggle is
        // drawn.
        using var row = HorizontalLayout();
        Label("  Options:");
        // Each toggle is fed the current value and its result is written back on every draw, so a
        // change made elsewhere shows here too.
        SDKManager.GmShowAD = Toggle("Adverts", SDKManager.GmShowAD);
        GameLogic.EnableHeroAttack = Toggle("Hero attacks", GameLogic.EnableHeroAttack);
        GuideModule.IsClientNeedGuide = Toggle("Tutorial", GuideModule.IsClientNeedGuide);
    }

    void Grid(params GMConsoleCommand[] commands) => DrawBtnGrids(BUTTON_COLUMNS, flexable: true, commands);

    /// <summary>
    /// The text is stored as typed, even when empty or malformed; making sense of it is left to the
    /// command.
    /// </summary>
    void Row(ref string text, string label, params GMConsoleCommand[] commands) =>
        text = DrawBtnWithInput(flexable: true, text, label, commands);

    void Row(ref int number, string label, params GMConsoleCommand[] commands)
    {
        // Text that is no int, such as an empty box, "12a" or 3000000000, leaves the number alone,
        // and the next draw offers the old value again. Negative numbers and zero are accepted.
        if (int.TryParse(DrawBtnWithInput(flexable: true, number.ToString(), label, commands), out var typed))
            number = typed;
    }
}
