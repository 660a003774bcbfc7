namespace Corvane.App;

/// <summary>What the host decides for one run of the game. Reached through <c>GameGlobal.Settings</c>.</summary>
public sealed record AppSettings
{
    /// <summary>The writable folder for preferences, the database, logs and updates.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The compiled content that ships with the game.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The update server, which names the game servers.</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>Whether the developer console is offered.</summary>
    public bool Dev { get; init; }

    /// <summary>A language code that overrides the player's choice.</summary>
    public string? Language { get; init; }

    /// <summary>The system's language, such as "zh_TW", which holds until the player chooses one.</summary>
    public string SystemLanguage { get; init; } = HostLanguage.Detect();

    /// <summary>When null, each install makes its own.</summary>
    public string? DatabasePassword { get; init; }

    readonly Lazy<string?> updatePublicKey = new(() => null);

    /// <summary>Update packages must be signed with the matching private key. Without one, every package is refused.</summary>
    public string? UpdatePublicKey
    {
        get => updatePublicKey.Value;
        init => updatePublicKey = new(() => value);
    }

    /// <summary>
    /// Gives <see cref="UpdatePublicKey"/> by a call made when a package is first checked: reading or making a key
    /// costs the start more than most runs of the game ever need of it.
    /// </summary>
    public Func<string?> UpdatePublicKeyReader
    {
        init => updatePublicKey = new(value);
    }

    /// <summary>Helps to choose the first quality level.</summary>
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    public ChannelSettings Channel { get; init; } = new();

    /// <summary>Tells tablets from phones.</summary>
    public string DeviceModel { get; init; } = "";

    /// <summary>
    /// The gear bag's places in place of the content's, for a tour that must fill it; null for what players get. The
    /// built-in server is given the same number, so the two never disagree.
    /// </summary>
    public int? GearBagSize { get; init; }

    /// <summary>Where operators are told of a refused action log, token included. When null, nobody is.</summary>
    public string? ConflictWebhookUrl { get; init; }

    // A record prints every property by default, and some of these are secrets.
    public override string ToString() => nameof(AppSettings);
}
