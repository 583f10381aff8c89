using Zentor.GameFlow.Match;

namespace Zentor.Autoplay.Inside;

/// <summary>
/// All that one round of play showed until a kill ended it, which the restart must keep: the holdings of its last frame,
/// which hold what earlier frames showed but what was spent since, and whether a life among them may be lost.
/// </summary>
public sealed class ShownRound
{
    /// <summary>The holdings of the last frame reported, or null before the game has loaded.</summary>
    public Holdings? Last { get; private set; }

    /// <summary>
    /// Whether a level has been shown since the lives last rose outside one. Only then may the restart have one life
    /// fewer than shown, for it counts a level left in the middle as lost; a life that the round gained elsewhere, from
    /// an advert, a refill or a gift, is kept whole.
    /// </summary>
    public bool MayCostALife { get; private set; }

    public void Add(Sighting seen)
    {
        if (seen.Holdings is { } holdings)
            Add(seen.Place, holdings);
    }

    /// <param name="place">The open place's name; null on the loading screen and behind a transition.</param>
    public void Add(string? place, Holdings holdings)
    {
        if (Last is not null && holdings.Lives > Last.Lives && place is not (null or PlayController.MatchLocation))
            MayCostALife = false;
        MayCostALife |= place == PlayController.MatchLocation;
        Last = holdings;
    }

    public override string ToString() => MayCostALife ? $"{Last}" : $"{Last}, with no life at stake";

    /// <summary>Whether a restart's holdings keep all that the round showed.</summary>
    /// <param name="keeps">
    /// Whether they keep the last frame's holdings but for the life that a level may cost, which is then held to the
    /// round; by default <see cref="Holdings.Keeps"/>.
    /// </param>
    public bool IsKeptBy(Holdings kept, Func<Holdings, Holdings, bool>? keeps = null) =>
        Last is null
        || (
            (keeps ?? ((restart, shown) => restart.Keeps(shown))).Invoke(kept, Last)
            && (MayCostALife || kept.Lives >= Last.Lives)
        );
}
