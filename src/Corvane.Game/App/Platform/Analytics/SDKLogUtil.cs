/*
 * Turns each kind of game event into a name and a list of text properties and hands them to
 * SDKManager.LogGameEvent. Methods with few values list their keys in place and call Send; those
 * that take a record go through SendRecord, which reads the keys from the record's properties and
 * then calls Send as well. Numbers become text on the way in through LogValue's conversions. The
 * class keeps no state between calls, so the shared instance serves all callers.
 */
namespace Corvane.App;

/// <summary>The catalogue of analytics events: one method for each.</summary>
public sealed partial class SDKLogUtil
{
    static readonly SDKLogUtil instance = new();

    public static EPlatform PlatForm => SDKManager.PlatForm;

    public static SDKManager.EPlatformLog PlatFormLog => SDKManager.PlatFormLog;

    /// <summary>
    /// Read afresh at each use. GameGlobal.Version and its CurrentAppVersion must be set by then.
    /// </summary>
    static string ClientVersion => GameGlobal.Version.CurrentAppVersion.AppVersionStr;

    public static SDKLogUtil getInstance() => instance;

    /// <summary>
    /// Sends the step's number: ProgressMax goes out as TransformationStep "3".
    /// LogTransformationNew sends the same event with a text step, so both kinds of value share
    /// that key.
    /// </summary>
    public void LogTransformation(ELogTransStep step, string result) => SendTransformation((int)step, result);

    /// <summary>A finer step of start-up, sent only in the app's first run.</summary>
    public void LogTransformationNew(string step, string result)
    {
        // On later runs the call does nothing, so callers need no check of their own.
        if (PlayerPreferenceData.IsAppFirstRun)
            SendTransformation(step, result);
    }

    public void LogLogin()
    {
        // ClientVersion reads through both of these without a check, so a login that comes before
        // the version is known is skipped instead of throwing.
        if (GameGlobal.Version?.CurrentAppVersion != null)
            Send(
                ELogEventType.Login,
                ("client_version", ClientVersion),
                ("Player_Type", ClientPlayer.MainPlayer.IsCreateUser ? 1 : 0)
            );
    }

    public void LogFeedBack() =>
        Send(ELogEventType.FeedBack, ("client_version", ClientVersion), ("account_id", ClientPlayer.MainPlayer.UserId));

    /// <summary>
    /// The position goes out as its number, while the trigger goes out as the caller gives it.
    /// </summary>
    public void LogButtonClick(EButtonPosType position, LogValue trigger) =>
        Send(ELogEventType.ButtonClick, ("Position_Type", (int)position), ("Button_Trigger", trigger));

    /// <summary>
    /// Builds the record from the enumerations' numbers, with a fixed sub-type, and calls the
    /// overload that takes a record.
    /// </summary>
    public void LogAdvertisement(EADType position, AdvertStatus status) =>
        LogAdvertisement(new((int)position, "", (int)status));

    /// <summary>
    /// Uses a copy with three fixed values, so the caller's record is left unchanged. Only AdId,
    /// AdProduct, Position and AdStep reach the event from the caller.
    /// </summary>
    public void LogAdPath(StructADPath values) =>
        SendRecord(ELogEventType.AdPath, values with { Level = "", AdType = "2", AdSouce = "1" });

    /// <summary>
    /// Picks the event by adding the step's number to the first advert event: reward is 1, so 39 +
    /// 1 = 40 gives allin_sdk_ad_reward_complete. A number outside AdStep is dropped, since the sum
    /// would name the wrong event or none. A new step needs its event added at the matching place
    /// in ELogEventType.
    /// </summary>
    public void LogAdStep(AdStep step, EADType position, string slot)
    {
        // Not the generic form, which is compiled for each enumeration on first use, in the frame of a run's fall.
        if (!Enum.IsDefined(typeof(AdStep), step))
            return;
        // The steps' events are numbered in the steps' own order.
        Send(
            ELogEventType.allin_sdk_ad_button_show + (int)step,
            ("ad_product", "3"),
            ("ad_type", "3"),
            ("ad_source", "1"),
            ("ad_game_scene", (int)position),
            ("ad_slot", slot)
        );
    }

    public void LogLaborDayGame(LogValue gameId, LogValue level) =>
        Send(ELogEventType.LaborDayGame, ("LaborDayGameid", gameId), ("LaborDayGamelevel", level));

    public void LogEvaluation(LogValue result) => Send(ELogEventType.Evaluation, ("Evaluation_Result", result));

    public void LogGuide(LogValue guideId, LogValue skip) =>
        Send(ELogEventType.Guide, ("Guide_id", guideId), ("Skip", skip));

    /// <summary>
    /// The sub-step is sent under the key Skip, the same key that LogGuide uses for its skip value.
    /// </summary>
    public void LogGuideNew(LogValue step, LogValue subStep) =>
        Send(ELogEventType.GuideNew, ("Step", step), ("Skip", subStep));

    public void LogBusiness(LogValue trigger) => Send(ELogEventType.Business, ("Business_Trigger", trigger));

    public void LogAchievement(LogValue id, LogValue points) =>
        Send(ELogEventType.Achievement, ("Achievement_Id", id), ("Achievement_Points", points));

    public void LogOpenPanelId(LogValue trigger, LogValue shoppingId) =>
        Send(ELogEventType.Interface, ("Interface_Trigger", trigger), ("ShopingID", shoppingId));

    public void LogLuckyBagShop(LogValue exchange) => Send(ELogEventType.LuckyBagShop, ("LuckyBagExchange", exchange));

    /// <summary>
    /// Goes out as the event MayShop, with its own key, so it stays apart from LogLuckyBagShop.
    /// </summary>
    public void LogLaborShop(LogValue exchange) => Send(ELogEventType.MayShop, ("MayShopExchange", exchange));

    public void LogAbyss(LogValue highestLevel) => Send(ELogEventType.Abyss, ("AbyssMaxLevel", highestLevel));

    public void LogShopping(StructShopping values) => SendRecord(ELogEventType.Shopping, values);

    public void LogImpressionData(StructImpressionData values) => SendRecord(ELogEventType.AdImpression, values);

    public void LogLevelUp(StructLevelUp values) => SendRecord(ELogEventType.LevelUp, values);

    public void LogMoneyFlow(StructMoneyFlow values) => SendRecord(ELogEventType.MoneyFlow, values);

    public void LogItemFlow(StructItemFlow values) => SendRecord(ELogEventType.ItemFlow, values);

    public void LogBattleMap(StructBattleMap values) => SendRecord(ELogEventType.BattleMap, values);

    public void LogBattleTurntable(StructBattleTurntable values) => SendRecord(ELogEventType.BattleTurntable, values);

    public void LogNPCEncounter(StructNPCEncounter values) => SendRecord(ELogEventType.NPCEncounter, values);

    public void LogBattleBuff(StructBattleBuff values) => SendRecord(ELogEventType.BattleBuff, values);

    /// <summary>
    /// The event name comes from the enumeration, so the record's differently spelt type name does
    /// not show in the data.
    /// </summary>
    public void LogDressChange(StructDessChange values) => SendRecord(ELogEventType.DressChange, values);

    public void LogPosStrengthen(StructPosStrengthen values) => SendRecord(ELogEventType.PosStrengthen, values);

    public void LogBattlePos(StructBattlePos values) => SendRecord(ELogEventType.BattlePos, values);

    public void LogSkillLevel(StructSkillLevel values) => SendRecord(ELogEventType.SkillLevel, values);

    public void LogSkillChange(StructSkillChange values) => SendRecord(ELogEventType.SkillChange, values);

    public void LogAdvertisement(StructAdvertise values) => SendRecord(ELogEventType.Advertise, values);

    public void LogClassEquity(StructClassEquity values) => SendRecord(ELogEventType.ClassEquity, values);

    public void LogTalent(StructTalent values) => SendRecord(ELogEventType.Talent, values);

    public void LogPass(StructPass values) => SendRecord(ELogEventType.Pass, values);

    /// <summary>
    /// Sends the ticket and floor values as HardMode; the battle events of that mode have methods
    /// of their own below.
    /// </summary>
    public void LogHardModule(StructHardMode values) => SendRecord(ELogEventType.HardMode, values);

    public void LogHardmodeBattleMap(StructHardmodeBattleMap values) =>
        SendRecord(ELogEventType.HardmodeBattleMap, values);

    public void LogHardmodeDressChange(StructHardmodeDressChange values) =>
        SendRecord(ELogEventType.HardmodeDressChange, values);

    public void LogHardmodeSkillChange(StructHardModeSkillChange values) =>
        SendRecord(ELogEventType.HardModeSkillChange, values);

    public void LogHardModeBattleBuff(StructHardModeBattleBuff values) =>
        SendRecord(ELogEventType.HardModeBattleBuff, values);

    /// <summary>
    /// The step is a LogValue so that one method serves both the numbered steps and the text ones.
    /// </summary>
    static void SendTransformation(LogValue step, string result) =>
        Send(ELogEventType.Transformation, ("TransformationStep", step), ("Result", result));

    /// <summary>
    /// Reads the record's public properties, with each name as the key. Reflection promises no
    /// order, so they are sorted by metadata token, which follows the order of declaration:
    /// StructSkillLevel gives EventTime, Skill_Level, Skill_Id. The cast unboxes and does not
    /// convert, so a property of any other type, even string or long, would throw an
    /// InvalidCastException here. Give new record parameters the type LogValue.
    /// </summary>
    static void SendRecord(ELogEventType type, object record) =>
        Send(
            type,
            [
                .. record
                    .GetType()
                    .GetProperties()
                    .OrderBy(property => property.MetadataToken)
                    .Select(property => (property.Name, (LogValue)property.GetValue(record)!)),
            ]
        );

    /// <summary>
    /// The last step of every event. The pairs form a lazy sequence that is built when LogGameEvent
    /// enumerates it. A LogValue made from a null string has null Text, which is passed on as null.
    /// </summary>
    static void Send(ELogEventType type, params (string Key, LogValue Value)[] properties) =>
        SDKManager.LogGameEvent(
            type.ToString(),
            properties.Select(each => KeyValuePair.Create(each.Key, each.Value.Text))
        );
}
