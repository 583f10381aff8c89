/*
 * Finds a level's tutorial, the steps of one of its tiers, or whether it introduces a given
 * booster, answering false where there is no entry.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;

namespace Zentor.Board.Model.Tutorials;

/// <summary>The board tutorials by level index.</summary>
public sealed class TutorialsCollection : Asset
{
    public OrderedDictionary<int, Tutorial> Turorials { get; set; } = [];

    public bool TryGetTutorial(int levelIndex, [NotNullWhen(true)] out Tutorial? tutorial) =>
        Turorials.TryGetValue(levelIndex, out tutorial);

    public bool TryGetTierTutorialSequence(
        int levelIndex,
        int tierIndex,
        [NotNullWhen(true)] out List<TierTutorial>? steps
    )
    {
        // A missing level or tier turns the whole chain null, while a tier that exists without
        // steps gives an empty list and true.
        steps = Turorials.GetValueOrDefault(levelIndex)?.Tier.GetValueOrDefault(tierIndex)?.Tutorials;
        return steps is not null;
    }

    public bool IsBoosterFree(M3BoosterKind boosterKind, int level) =>
        TryGetTutorial(level, out var tutorial) && tutorial.boosterKind == boosterKind;
}
