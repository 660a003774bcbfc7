namespace Corvane.Tables;

/// <summary>The sounds that code plays by id.</summary>
[Table("Sound", TableShape.Sound)]
public enum SoundColumn
{
    /// <summary>The sound's id.</summary>
    Id,

    /// <summary>Its file below Sound, with the extension.</summary>
    [Required, Str, Asset(AssetKind.Sound)]
    Name,

    /// <summary>1 is full volume.</summary>
    [Fixed, Default(1)]
    Volume,
}
