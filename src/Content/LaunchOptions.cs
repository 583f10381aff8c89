namespace Zentor.Content;

/// <summary>How to start the game. The defaults are a player's start; the rest is for developers and tests.</summary>
public sealed record LaunchOptions
{
    /// <summary>The group that a new player joins; without one, the shipped weights decide.</summary>
    public MetaVersion? Meta { get; init; }

    /// <summary>A level file to open the match scene on, in place of the usual start.</summary>
    public string? LevelFile { get; init; }

    public MatchRule Rule { get; init; }

    /// <summary>The seed of the board's random source.</summary>
    public int? Seed { get; init; }

    /// <summary>Opens the level editor, with the match scene beside it for play-tests, in place of the town.</summary>
    public bool Editor { get; init; }

    /// <summary>Whether the host runs the game with cheat keys, the debug menu and overlays.</summary>
    public bool Dev { get; init; }
}
