namespace Corvane.Meta.MainScreen;

/// <summary>The features of the main screen, by their ids in the table FunctionNodeConfig.</summary>
public enum FunctionType
{
    None = 0,
    OnHookType = 101,
    ChapterRew = 102,
    Achieve = 103,
    TempBagType = 201,
    Talent = 202,
    MailType = 203,
    EveryDayTask = 204,
    BagType = 205,
    CarnivalType = 301,
    OnLineRew = 302,
    SpringFestival = 303,
    ActivationChip = 304,
    DuanYue = 305,
    NPCShop = 401,
    PassCheck = 501,
    MonthCard = 601,
    TopUp = 602,
    NewGiftBag = 603,
    LegendWeapon = 604,
    LegendEquip = 605,
    LegendSkill = 606,
    ShopGiftBag1 = 701,
    ShopGiftBag2 = 702,
    ShopGiftBag3 = 703,
    ShopGiftBag4 = 704,
    ShopGiftBag5 = 705,
    ShopGiftBag6 = 706,
    DifficultChapter = 801,
}

/// <summary>The groups of side buttons.</summary>
public enum MainBtnType
{
    None,
    KeyPayType,
    ActiveType,
    PayType,
    SystemType,
}
