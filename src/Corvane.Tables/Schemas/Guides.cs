namespace Corvane.Tables;

/// <summary>The tutorial's steps.</summary>
[Table("GuideNew", TableShape.Keyed)]
public enum GuideNewColumn
{
    /// <summary>The step's id.</summary>
    Tag,

    /// <summary>Its group.</summary>
    GroupId,

    /// <summary>The highest candidate is shown.</summary>
    Priority,

    /// <summary>Finishing it finishes its group.</summary>
    [Flag]
    IsFinished,

    /// <summary>The step right after it.</summary>
    [Ref("GuideNew")]
    NextGuideId,

    /// <summary>Trigger numbers, separated by "|".</summary>
    [Str]
    Triggers,

    /// <summary>One argument for each.</summary>
    [Str]
    TriggerParams,

    /// <summary>Condition numbers, separated by an ampersand.</summary>
    [Str]
    Conditions,

    /// <summary>One argument for each.</summary>
    [Str]
    ConditionParams,

    /// <summary>
    /// 1 bottom dialog, 2 finger on dark, 3 forced finger, 4 finger with a next button, 5 text on the floor.
    /// </summary>
    ShowType,

    /// <summary>Seconds before it shows.</summary>
    [Str]
    Delay,

    /// <summary>Seconds before the finger shows.</summary>
    [Str]
    FingerDelay,

    /// <summary>What it says.</summary>
    [Text]
    Dialog,

    /// <summary>The dialog's place, as whole "x,y,z".</summary>
    [Str]
    DialogPos,

    /// <summary>The effect of a floor step.</summary>
    [Str]
    EffectName,

    /// <summary>The finger's shift, as whole "x,y,z".</summary>
    [Str]
    FingerOffset,

    /// <summary>Where the finger points.</summary>
    [Constant("EFingerDirection")]
    FingerDirection,

    /// <summary>Kept, but not used.</summary>
    [Str]
    ButtonPanelName,

    /// <summary>
    /// The target is 1 a named object, 2 an item of a panel, 3 a panel's own button, 4 a named object lifted
    /// out.
    /// </summary>
    HighLightType,

    /// <summary>The object's name, a panel id, or "panel,type,subtype".</summary>
    [Str]
    HighLightName,

    /// <summary>The one button inside the target that may be pressed; empty for the target's own.</summary>
    [Str]
    InteractionButtonName,
}

/// <summary>The older hints written in rooms.</summary>
[Table("Guide", TableShape.Keyed)]
public enum GuideColumn
{
    /// <summary>Its bit in the finished steps.</summary>
    Id,

    /// <summary>How it is shown.</summary>
    ShowType,

    /// <summary>Its chapter.</summary>
    ChapterId,

    /// <summary>Its room.</summary>
    PointId,

    /// <summary>Its text.</summary>
    [Text]
    Tips,

    /// <summary>Its second text.</summary>
    [Text]
    Tips2,

    /// <summary>The text's x.</summary>
    TipsX,

    /// <summary>The text's y.</summary>
    TipsY,

    /// <summary>The text's z.</summary>
    TipsZ,

    /// <summary>Its effect.</summary>
    [Str]
    EffectName,

    /// <summary>The effect's x.</summary>
    EffectX,

    /// <summary>The effect's y.</summary>
    EffectY,

    /// <summary>The effect's z.</summary>
    EffectZ,

    /// <summary>When it is saved as done.</summary>
    SaveFinishedTime,
}
