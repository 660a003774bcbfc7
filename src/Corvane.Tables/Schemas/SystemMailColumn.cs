namespace Corvane.Tables;

/// <summary>The mails that the server sends by itself, each once to each player. Only the server reads it.</summary>
[Table("SystemMail", TableShape.Keyed)]
public enum SystemMailColumn
{
    /// <summary>By this the server remembers whom it has sent: never use one again.</summary>
    Id,

    /// <summary>
    /// When it goes: 1 when the account is made, 2 when the chapter of <see cref="Chapter"/> is first cleared; 3 for
    /// each hard-mode season over with a layer passed, bringing its band's items in place of its own.
    /// </summary>
    [Required]
    Trigger,

    /// <summary>The chapter that trigger 2 waits for.</summary>
    [Ref("Chapter")]
    Chapter,

    [Text, Required]
    Title,

    [Text, Required]
    Content,

    /// <summary>The attachments.</summary>
    [Many, Ref("Item")]
    ItemIds,

    /// <summary>How many of each.</summary>
    [Many, PairedWith(nameof(ItemIds))]
    Counts,

    /// <summary>How long it may be claimed.</summary>
    [Required]
    Days,

    /// <summary>The caption of its link button, with <see cref="Link"/>.</summary>
    [Text]
    LinkCaption,

    /// <summary>An http or https address.</summary>
    [Str]
    Link,
}
