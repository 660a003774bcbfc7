using Corvane.Engine;

namespace Corvane.Desktop.Hosting;

public sealed record HostOptions
{
    public required string DataFolder { get; init; }

    /// <summary>A server to play against. When absent, the built-in one is started.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Offers the developer console, and lets the built-in server take its commands.</summary>
    public bool Dev { get; init; }

    public string? Language { get; init; }

    /// <summary>
    /// A smaller gear bag for both the game and the built-in server, so that a tour can fill it; null for the content's.
    /// Refused with <see cref="ServerUrl"/>, whose bag the game could not match.
    /// </summary>
    public int? GearBagSize { get; init; }

    /// <summary>Helps to choose the first quality level.</summary>
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>The built-in server shares the world's clock and seed.</summary>
    public WorldOptions World { get; init; } = new();

    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Corvane"
        );
}
