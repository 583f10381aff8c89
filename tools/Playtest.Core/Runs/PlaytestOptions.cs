using Zentor.Content;
using Zentor.Playtest.Players;

namespace Zentor.Playtest.Runs;

/// <summary>How each level of a playtest is played.</summary>
public sealed record PlaytestOptions
{
    public MatchRule Rule { get; init; }
    public int Games { get; init; } = 1;

    /// <summary>The seed of the first game; each game after it takes the next number.</summary>
    public int Seed { get; init; } = 1;

    public PlayerKind Player { get; init; } = PlayerKind.Greedy;

    /// <summary>The level-start boosts that every game begins with, in the order chosen.</summary>
    public IReadOnlyList<PreboosterType> Boosts { get; init; } = [];

    /// <summary>No rule depends on it, so by default most turns take a single frame.</summary>
    public float StepSeconds { get; init; } = 2f;
}
