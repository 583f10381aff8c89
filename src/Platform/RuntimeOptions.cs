namespace Quorvel.Platform;

/// <summary>What a host, be it a window or a test, tells the game about the machine it runs on.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder that keeps the player's files between runs.</summary>
    public required string DataPath { get; init; }

    /// <summary>Whether the game must write nothing in <see cref="DataPath"/>, which another copy may be keeping.</summary>
    public bool IsDataReadOnly { get; init; }

    /// <summary>Whether <see cref="DataPath"/> took a new file as the host looked.</summary>
    public bool IsDataWritable { get; init; } = true;

    public IClock Clock { get; init; } = new SystemClock();

    public string DeviceId { get; init; } = "unknown-device";

    /// <summary>The language that the user's system speaks, with its region if it names one: "ru", "en-GB".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>Whether cheats, debug tools and reports of missing assets are on.</summary>
    public bool IsDevMode { get; init; }

    /// <summary>Whether <see cref="Time.MaxDelta"/> holds. A host that leaps ahead on purpose switches it off.</summary>
    public bool CapsLongFrames { get; init; } = true;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Hands a link to the system's program for it, and says whether there was one to take it.</summary>
    public Func<string, bool>? OpenUrl { get; init; }
}
