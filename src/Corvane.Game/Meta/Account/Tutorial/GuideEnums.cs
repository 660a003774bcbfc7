namespace Corvane.Meta.Account;

/// <summary>What a step of the tutorial waits for.</summary>
public enum ETriggerType
{
    enter_stage = 1,
    open_panel = 2,
    msg_response = 3,
    close_panel = 4,
    gain_equip = 5,
    skipBtn_clicked = 6,

    /// <summary>No event raises it.</summary>
    gain_skill = 7,
    ui_event = 8,
    check_pop_count = 9,
    show_no_net_tip = 10,
}

/// <summary>What must hold for a step to be shown.</summary>
public enum EConditionType
{
    SendExpCount = 1,
    OpendPanel = 2,
    HasEquipWeapon = 3,
    HasEquipedItem = 4,
    RoleLevel = 5,
    HasEquipCloth = 6,
    FinishedGuideTag = 7,
    NoFinishedGroup = 8,
    NoOpenPanel = 9,
    OnMainPanelWhichId = 10,
    HasSkillAndNoFit = 11,
    HookPanelClickedOpen = 12,
    FinishedGroup = 13,
    HasEquipShoe = 14,
    ChapterAndPoint = 15,
    NoFinishChapter = 16,
    ActiveBtn = 17,
    NetEnable = 18,
    OpenFunV1_1 = 19,
    ShopSpeedItemCanClaimed = 20,
    BattleRewardSource = 21,
    OpenPopCount = 22,
}

public enum EShowType
{
    None = 0,

    /// <summary>The prompter's box at the bottom, until the player clicks on.</summary>
    ButtomDialogNext = 1,

    /// <summary>Only the target can be pressed; the rest is darkened.</summary>
    DialogFingerDark = 2,

    /// <summary>The same without the darkness.</summary>
    DialogFingerNormalForce = 3,

    /// <summary>The target is pointed out, and the player may click on instead.</summary>
    DialogFingerNormalNext = 4,

    /// <summary>Words on the room's floor.</summary>
    Floor = 5,
}

public enum EFingerDirection
{
    None = 0,
    LeftUp = 1,
    LeftDown = 2,
    RightUp = 3,
    RightDown = 4,
}

/// <summary>How a step names its target.</summary>
public enum EHighLightType
{
    None = 0,

    /// <summary>An active object's name.</summary>
    Static = 1,

    /// <summary>"panel,item type,item subtype".</summary>
    Dynamic = 2,

    /// <summary>A panel's id.</summary>
    Special = 3,

    /// <summary>An active object's name; it is lifted into the overlay, not copied.</summary>
    MutiBtns = 4,
}

/// <summary>The hints that block nothing. Each is also the tag of the step that holds its finger's settings.</summary>
public enum EWeakGuideStep
{
    MainStart = 1,
    MainSkill = 2,
    MainHook = 3,
}

/// <summary>Groups of steps that the code knows.</summary>
public enum EGuideStep
{
    EquipAtuoStrong = 5,
    Skill = 7,
    Hook = 10,
}
