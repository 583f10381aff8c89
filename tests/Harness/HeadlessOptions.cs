namespace Zentor.Harness;

/// <summary>The machine that a <see cref="HeadlessGame"/> pretends to run on.</summary>
public sealed record HeadlessOptions
{
    /// <summary>A data folder that outlives the game; without one it gets a temporary folder.</summary>
    public string? DataPath { get; init; }

    /// <summary>As for a copy of the game that could not hold its data folder: it reads the files and writes none.</summary>
    public bool IsDataReadOnly { get; init; }

    public ManualClock Clock { get; init; } = new();

    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>Off by default, so that a test can cross any span of game time in one step.</summary>
    public bool CapsLongFrames { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string SystemLanguage { get; init; } = "en";

    public string DeviceId { get; init; } = "headless-device";

    /// <summary>On by default, since missing content is reported only in developer mode.</summary>
    public bool IsDevMode { get; init; } = true;
}
