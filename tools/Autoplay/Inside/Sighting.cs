namespace Zentor.Autoplay.Inside;

/// <summary>One line of the spotter's report.</summary>
/// <param name="Clicks">How many clicks the game has had, which tells a fresh report from a stale one.</param>
/// <param name="AsksConsent">Whether the privacy agreement waits for the player's answer.</param>
/// <param name="HasJumped">Whether the jump through the story that was asked for is made, and its place shown.</param>
/// <param name="Advice">Where to click next, in pixels from the window's top left corner.</param>
/// <param name="Holdings">Null until the game has loaded.</param>
/// <param name="Cutscene">The cutscene that is playing, if any.</param>
/// <param name="IsSaved">
/// Whether every save made so far is on the disk: none is on its way there, and none waits for a disk that refused it.
/// </param>
public sealed record Sighting(
    int Clicks,
    string? Place,
    string? Popup,
    bool IsPlayersTurn,
    bool AsksConsent,
    bool HasJumped,
    Sighting.Spot? Advice,
    Holdings? Holdings,
    string? Cutscene = null,
    bool IsSaved = true
)
{
    public sealed record Spot(int X, int Y);
}
