/*
 * Gives text keys fixed ids. TextId gathers this partial class's public fields by reflection when
 * it is initialized, so a field's name is a key and its value the id that TextId.Of returns for
 * it. Each public field must stay an int constant, or that gathering throws and TextId cannot be
 * used. After a rename the old key falls through to the hash and gets an id of 10,000,000 or more.
 */
namespace Corvane.Tables;

/// <summary>The fixed texts of the account, levels, names and settings.</summary>
public static partial class Language
{
    public const int DefaultPlayerName = 150;
    public const int iospush1 = 591;
    public const int iospush2 = 592;
    public const int iospush3 = 593;
    public const int iospush4 = 594;
    public const int NameInputEmpty = 1301;
    public const int SensitivityName = 1302;
    public const int NameSuccessful = 1303;
    public const int NameTimesMax = 1304;
    /// <summary>
    /// 1305 has no name, so the key "NameTimesMax+1" gives 1305 and not this id.
    /// </summary>
    public const int NameSame = 1306;
    public const int BindAccount01 = 3007;
    public const int BindAccount02 = 3008;
    public const int webcheck = 3160;
    public const int ATTR_ADDTIVE_STR = 3201;
    public const int QUIT_TIP = 3278;
    public const int LevelInfo01 = 700039;
    public const int LoginIn01 = 700040;
    public const int ServerConflict01 = 700056;
    public const int ServerConflict02 = 700057;
    public const int ServerConflict03 = 700058;
    public const int NAME_EMPTY_ERROR = 2000718;
    public const int NAME_ILLGELAL_ERROR = 2000719;
    public const int NAME_WEB_TIMEOUT_ERROR = 2000720;
    public const int NAME_DAILYNUM_ERROR = 2000721;
    public const int NAME_SDK_RESULT_ERROR = 2000722;
    public const int NAME_SAME_OLD_ERROR = 2000723;
    public const int NAME_LEGNTH_LIMIT_ERROR = 2000724;
    public const int NAME_AWARD_REPEAT_ERROR = 2000725;
    public const int NAME_AWARD_CONDITION_ERROR = 2000726;
}
