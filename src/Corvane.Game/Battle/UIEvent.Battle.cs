/*
 * Names the numbers that identify the events of a run; it holds no state and raises nothing
 * itself. The values lie in ascending blocks with gaps between them, so they cannot be walked as
 * one continuous range. Because they are const, the compiler copies each value into the code that
 * uses it, and an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Corvane.Framework;

/// <summary>The events of a run.</summary>
public static partial class UIEvent
{
    public const int UE_JOY_TOUCH_START = 50001;
    public const int UE_JOY_TOUCHING = 50002;
    public const int UE_JOY_TOUCH_END = 50003;
    public const int UE_BATTLEIN_ADD_ATTACK_COUNT = 50004;
    public const int SKILL_JOY_TOUCH_START = 50005;
    public const int SKILL_JOY_TOUCHING = 50006;
    public const int SKILL_JOY_TOUCH_END = 50007;
    public const int UE_JOY_TOUCHING_AND_CHECK = 50008;
    public const int UE_END_POINT = 50008;
    public const int UE_REFRESH_GOLD = 50009;
    public const int UE_CHECK_POINT_TYPE = 50010;
    public const int UE_CHAPTER_OVER = 50012;
    public const int UE_SELECT_PSKILL = 50013;
    public const int UE_REFRESH_RISHEXP = 50014;
    public const int UE_SKILLJOY_SHOW = 50015;
    public const int UE_SKILLJOY_HIDE = 50016;
    public const int UE_RESET_BATTER = 50017;
    public const int UE_FORCE_STOP_EXP = 50018;
    public const int UE_FORCE_SET_EXP = 50019;
    public const int UE_SKILL_END = 50020;
    public const int UE_SET_WAVE_STATE = 50021;
    public const int UE_SET_WAVE_ID = 50022;
    public const int UE_SET_WAVE_TIME = 50023;
    public const int UE_RANDOM_PSKILL = 50024;
    public const int UE_SET_REMAIN_SELECT_COUNT = 50025;
    public const int UE_START_SELECT_PSKILL = 50026;
    public const int UE_ENTER_NEW_POINT = 50027;
    public const int UE_AUTO_FIGHT = 50028;
    public const int UE_ADD_BOSS_HP = 50029;
    public const int UE_CHANGE_BOSS_HP = 50030;
    public const int UE_CHANGE_BOSS_HP_WILL_DEAD = 50031;
    public const int UE_GM_SHOW_BOSS_HP = 50032;
    public const int UE_SELECT_BOSS_CHANGE_HP = 50033;
    public const int UE_SHOW_TALENTSKILLTIP = 50034;
    public const int UE_BOSSHP_CHANGE = 50035;
    public const int UE_MONSTER_DEAD = 50036;
    public const int UE_MONSTER_CREATE = 50037;
    public const int UE_BOSS_DEAD = 50038;
    public const int UE_SET_SURIVIE_STATE = 50039;
    public const int UE_SET_SURIVIE_TIME = 50040;
    public const int UE_MAIN_QUIT_BATTLE = 50041;

    /// <summary>
    /// Numbering resumes after a gap and is sparse in this block, from 50051 to 50072, so the next
    /// line's value is not simply the previous one plus one.
    /// </summary>
    public const int UE_JOY_RESET = 50051;
    public const int SKILL_JOY_EXIT = 50063;
    public const int SKILL_JOY_INEXIT = 50064;
    public const int SKILL_REFRESH_EGCOST = 50065;
    public const int SKILL_SKILLPANEL_SHOW = 50067;
    public const int UE_SHOW_BOSS_LIHUI = 50071;
    public const int UE_SHOW_SURIVIE_LIHUI = 50072;

    public const int UE_Player_Dizzyed = 50600;
    public const int UE_Player_Slience = 50601;

    public const int UE_SET_POWER_STATE = 51100;
    public const int UE_SET_POWER_NUM = 51101;

    /// <summary>
    /// Two pairs, in which the OVER event is one above its opening event: 51601 and 51602 for
    /// NORMAL, 51603 and 51604 for AD.
    /// </summary>
    public const int UE_BATTLEOVER_NORMAL_OPEN = 51601;
    public const int UE_BATTLEOVER_NORMAL_OPEN_OVER = 51602;
    public const int UE_BATTLEOVER_AD_OPEN = 51603;
    public const int UE_BATTLEOVER_AD_OPEN_OVER = 51604;
}
