namespace Corvane.App;

public static class GameConst
{
    public const string ShopPicPrefix = "shop/";
    public const string CasePicPrefix = "case/";
    public const string ItemPicPrefix = "item/";

    /// <summary>The item table's column of the weapon model id.</summary>
    public const int ItemModeIndex = 13;

    /// <summary>The item table's column of the skill that an item grants.</summary>
    public const int ItemSkillIndex = 12;

    /// <summary>Activity id of the battle pass.</summary>
    public const int HuoDong_TianQue = 101;

    /// <summary>Activity id of the carnival.</summary>
    public const int HuoDong_YouAi = 301;

    /// <summary>Activity id of the first festival.</summary>
    public const int HuoDong_XuanJi = 901;

    /// <summary>Activity id of the second festival.</summary>
    public const int HuoDong_OrlixNIANG = 902;
}
