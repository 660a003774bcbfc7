/*
 * Holds the values of analytics events as positional records, which SDKLogUtil.SendRecord turns
 * into pairs of key and text by reflection. A caller fills a record and hands it to the matching
 * Log method, which chooses the event name; the record's own type name is not sent. Renaming a
 * parameter, even changing only its case, therefore changes the data. The parameters are all
 * LogValue, so swapped arguments still compile, and named arguments help with the longer records.
 */
namespace Corvane.App;

// The parameters' names and order are the keys that the events are sent with.

public sealed record StructShopping(LogValue PurchaseType, LogValue CommodityID, LogValue PayNumber);

/// <summary>
/// A float converts to LogValue by itself but a double does not, so revenue held as a double must
/// be cast or turned into text first.
/// </summary>
public sealed record StructImpressionData(
    LogValue adUnit,
    LogValue adNetwork,
    LogValue instanceName,
    LogValue instanceId,
    LogValue currency,
    LogValue revenue,
    LogValue precision
);

/// <summary>
/// Passing new(1, 20, 5, 4) sends targettype "1", targetid "20", Level "5" and BefLevel "4".
/// </summary>
public sealed record StructLevelUp(LogValue targettype, LogValue targetid, LogValue Level, LogValue BefLevel);

/// <summary>
/// The changed amount comes fourth here, after the type, but third in StructItemFlow, before the
/// type.
/// </summary>
public sealed record StructMoneyFlow(
    LogValue EventTime,
    LogValue addorreduce,
    LogValue moneytype,
    LogValue changenum,
    LogValue moneyleft,
    LogValue reason
);

public sealed record StructItemFlow(
    LogValue EventTime,
    LogValue addorreduce,
    LogValue changenum,
    LogValue goodstype,
    LogValue goodsleft,
    LogValue reason
);

/// <summary>
/// Eighteen values of one type: the compiler cannot catch two that are exchanged.
/// </summary>
public sealed record StructBattleMap(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue mapchapter,
    LogValue mapfloor,
    LogValue mapid,
    LogValue battleresult,
    LogValue rolelevel,
    LogValue lifevalue,
    LogValue powervalue,
    LogValue speedvalue,
    LogValue hurtreducevalue,
    LogValue defensevalue,
    LogValue critvalue,
    LogValue crithurtvalue,
    LogValue dodgevalue,
    LogValue bloodvalue,
    LogValue leftlife
);

public sealed record StructBattleTurntable(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue mapchapter,
    LogValue mapfloor,
    LogValue Turntable_Type,
    LogValue Turntable_Button_Click,
    LogValue Turntable_Reward
);

public sealed record StructNPCEncounter(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue mapchapter,
    LogValue mapfloor,
    LogValue NPCEncounter_result,
    LogValue NPCEncounter_id
);

public sealed record StructBattleBuff(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue mapid,
    LogValue rolelevel,
    LogValue buffid_1,
    LogValue buffid_2,
    LogValue buffid_3,
    LogValue buffid
);

/// <summary>
/// Sent under the event name DressChange, which LogDressChange supplies.
/// </summary>
public sealed record StructDessChange(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue roleid,
    LogValue weaponid,
    LogValue ringid,
    LogValue necklaceid,
    LogValue clothingid,
    LogValue beltid,
    LogValue shoeid
);

public sealed record StructPosStrengthen(LogValue EventTime, LogValue posid, LogValue poslevel);

public sealed record StructBattlePos(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue weaponlevel,
    LogValue ringlevel,
    LogValue necklacelevel,
    LogValue clothinglevel,
    LogValue beltlevel,
    LogValue shoelevel
);

public sealed record StructSkillLevel(LogValue EventTime, LogValue Skill_Level, LogValue Skill_Id);

public sealed record StructSkillChange(
    LogValue EventTime,
    LogValue battletype,
    LogValue battleid,
    LogValue roleid,
    LogValue skillid,
    LogValue skilllevel
);

/// <summary>
/// LogAdPath replaces Level, AdType and AdSouce, so whatever a caller gives for those three is not
/// sent.
/// </summary>
public sealed record StructADPath(
    LogValue Level,
    LogValue AdId,
    LogValue AdProduct,
    LogValue AdType,
    LogValue AdSouce,
    LogValue Position,
    LogValue AdStep
);

/// <summary>
/// The LogAdvertisement overload that takes enumerations fills the type and the status with their
/// numbers.
/// </summary>
public sealed record StructAdvertise(LogValue Advertise_Type, LogValue Advertise_SubType, LogValue Advertise_Statu);

public sealed record StructClassEquity(LogValue Attack_Level, LogValue Defense_Level, LogValue Hp_Level);

public sealed record StructTalent(
    LogValue Talent_Unlock,
    LogValue Passive_Skill_Id,
    LogValue Passive_Level,
    LogValue Talent_Toints_Tatle,
    LogValue Talent_Toints_Surplus
);

public sealed record StructPass(
    LogValue Pass_Id,
    LogValue Pass_Level,
    LogValue Pass_Vip,
    LogValue Pass_Buy,
    LogValue Pass_Buy_Numbers
);

public sealed record StructHardMode(LogValue HardmodeTicket, LogValue HardmodeMaxFloor);

/// <summary>
/// The time's key is HardmodeEventTime here but HardModeEventTime in the three records below, so
/// they are different keys in the data.
/// </summary>
public sealed record StructHardmodeBattleMap(
    LogValue HardmodeEventTime,
    LogValue HardModeBattleid,
    LogValue HardModeChapter,
    LogValue HardModeMapid,
    LogValue HardModeResult,
    LogValue TimeResult
);

public sealed record StructHardmodeDressChange(
    LogValue HardModeEventTime,
    LogValue HardModeBattleid,
    LogValue weaponid,
    LogValue ringid,
    LogValue necklaceid,
    LogValue clothingid,
    LogValue beltid,
    LogValue shoeid
);

public sealed record StructHardModeSkillChange(
    LogValue HardModeEventTime,
    LogValue HardModeBattleid,
    LogValue HardModeSkillid,
    LogValue HardModeSkilllevel
);

public sealed record StructHardModeBattleBuff(
    LogValue HardModeEventTime,
    LogValue HardModeBattleid,
    LogValue HardModeBuffid
);
