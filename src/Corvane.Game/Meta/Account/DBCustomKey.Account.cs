/*
 * Names the account and tutorial entries of the custom table, gives each a default, and copies
 * four of them between the table and the server's DCustomInfo. SetAccountByServer writes the
 * server's values into the table, and GetAccountForServer fills the message from it. The two
 * mirror each other, so an entry that is to be synced must be added to both.
 */
namespace QVMainDB;

/// <summary>The stored keys of the account, tutorial and mail.</summary>
public static partial class DBCustomKey
{
    public const string LAST_LOGIN_TIME = "LAST_LOGIN_TIME";
    public const string LAST_LOGIN_MAIN_TIME = "LAST_LOGIN_MAIN_TIME";
    public const string Guide_Finished_Step = "Guide_Finished_Step";
    public const string User_First_Logined = "User_First_Logined";
    public const string ShakePhone = "ShakePhone";
    public const string Guide_HasFinishedStepList = "Guide_HasFinishedStepList";
    /// <summary>
    /// The stored name differs from the constant's. The string is what identifies the entry, so
    /// changing it to match would lose touch with values already saved.
    /// </summary>
    public const string Guide_Send_BattleExp_Count = "Guide_Finished_OnceBattle";
    public const string Guide_FailLevel_Num = "Guide_FailLevel_Num";
    public const string Guide_OpenFunction = "Guide_OpenFunction";
    /// <summary>
    /// An entry of its own beside Guide_OpenFunction: writing one leaves the other as it was.
    /// </summary>
    public const string Guide_OpenFunctionV1_1 = "Guide_OpenFunctionV1_1";
    public const string Guide_ClickedMainStartPlayBtn = "Guide_ClickedMainStartPlayBtn";
    public const string Guide_ClickedMainSkillBtn = "Guide_ClickedMainSkillBtn";
    public const string Guide_ClickedMainHookBtn = "Guide_ClickedMainHookBtn";
    public const string Guide_FreeAdSpeedUp = "Guide_FreeAdSpeedUp";
    public const string Guide_NeedSync = "Guide_NeedSync";

    /// <summary>
    /// The last gain of levels while its level-up has not been shown: the old level and experience, then the new, apart
    /// by spaces; "" when there is none.
    /// </summary>
    public const string User_Level_Gain_Unseen = "User_Level_Gain_Unseen";

    /// <summary>
    /// Every key above has its pair here, so a new key needs one as well. Defaults are text
    /// whatever type is read later: the finished step starts as "0" and is read with GetIntValue,
    /// while flags use the table's own TRUE and FALSE.
    /// </summary>
    static (string Key, string Value)[] AccountDefaults() =>
        [
            (LAST_LOGIN_TIME, "-1"),
            (LAST_LOGIN_MAIN_TIME, "-1"),
            (Guide_Finished_Step, "0"),
            (User_First_Logined, DBCustomTable.FALSE),
            (ShakePhone, DBCustomTable.TRUE),
            (Guide_HasFinishedStepList, ""),
            (Guide_Send_BattleExp_Count, "0"),
            (Guide_FailLevel_Num, "0"),
            (Guide_OpenFunction, "0"),
            (Guide_OpenFunctionV1_1, "0"),
            (Guide_ClickedMainStartPlayBtn, "0"),
            (Guide_ClickedMainSkillBtn, "0"),
            (Guide_ClickedMainHookBtn, "0"),
            (Guide_FreeAdSpeedUp, "0"),
            (Guide_NeedSync, DBCustomTable.FALSE),
            (User_Level_Gain_Unseen, ""),
        ];

    /// <summary>
    /// Overwrites the local values of these four entries without comparing them. The other keys are
    /// not touched, so they keep what the table holds.
    /// </summary>
    static void SetAccountByServer(DBCustomTable table, DCustomInfo info)
    {
        table.SetStringValue(LAST_LOGIN_TIME, info.LastLoginTime);
        table.SetStringValue(LAST_LOGIN_MAIN_TIME, info.LastLoginMainTime);
        table.SetIntValue(Guide_Finished_Step, info.GuideFinishedStep);
        table.SetBoolValue(User_First_Logined, info.FirstLogin);
    }

    /// <summary>
    /// Each entry is read with the accessor of the type it was written with: text for both login
    /// times, a whole number for the step and a flag for the first login.
    /// </summary>
    static void GetAccountForServer(DBCustomTable table, DCustomInfo info)
    {
        info.LastLoginTime = table.GetStringValue(LAST_LOGIN_TIME);
        info.LastLoginMainTime = table.GetStringValue(LAST_LOGIN_MAIN_TIME);
        info.GuideFinishedStep = table.GetIntValue(Guide_Finished_Step);
        info.FirstLogin = table.GetBoolValue(User_First_Logined);
    }
}
