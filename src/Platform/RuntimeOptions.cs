namespace Quorvel.Platform;

/// <summary>What a host, be it a window or a test, tells the game about the machine it runs on.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder that keeps the player's files between runs.</summary>
    public required string DataPath { get; init; }

    public IClock Clock { get; init; } = new SystemClock();

    public string DeviceId { get; init; } = "unknown-device";

    /// <summary>The two-letter code of the language that the user's system speaks.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Whether cheats, debug tools and reports of missing assets are on.</summary>
    public bool IsDevMode { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public Action<string>? OpenUrl { get; init; }
}
