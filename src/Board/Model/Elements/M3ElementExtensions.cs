namespace Zentor.Board.Model.Elements;

/// <summary>Questions about the blocker on an element; an absent element has none.</summary>
public static class M3ElementExtensions
{
    public static bool IsChained(this M3Element? element) =>
        element?.blocker?.elemBlockerKind == M3ElementBlockerKind.Chain;

    public static bool IsBlockedByVine(this M3Element? element) =>
        element?.blocker?.elemBlockerKind == M3ElementBlockerKind.Vine;

    public static bool MatchBlocked(this M3Element? element) =>
        element?.blocker is { } blocker && blocker.elemBlockerKind.IsBlocksMatching();
}
