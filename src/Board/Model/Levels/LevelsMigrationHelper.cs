/*
 * Rewrites a level's file form in place, one version step at a time, before the level is built
 * from it. The step to version 2 replaces the clouds and bushes of all three tiers by marbles that
 * carry them as modifiers. The model's version number stays as it was, so a second pass repeats
 * the step and finds nothing left to replace.
 */
using Quorvel.Utilities;

namespace Zentor.Board.Model.Levels;

/// <summary>
/// Brings the content of older level files up to date. Their version number changes only when the editor saves them.
/// </summary>
public static class LevelsMigrationHelper
{
    private const int GrowingModifiersVersion = 2;

    public static void MigrateLevel(M3LevelModel level, int toVersion)
    {
        // A version below 1 counts as 1: a level of version 0 brought to 2 takes one step, with
        // target 2, and a level already at 2 takes none.
        for (var from = Math.Max(level.Version, M3Level.FirstLevelsVersion); from < toVersion; from++)
            MigrateToNextVersion(level, from + 1);
    }

    public static void MigrateToNextVersion(M3LevelModel level, int target)
    {
        if (target <= GrowingModifiersVersion)
            UpdateToVersion2(level);
    }

    private static void UpdateToVersion2(M3LevelModel level)
    {
        UpdateTierGrowElements(level.FirstTier);
        UpdateTierGrowElements(level.SecondTier);
        UpdateTierGrowElements(level.ThirdTier);
    }

    private static void UpdateTierGrowElements(M3TierModel tier)
    {
        for (var i = 0; i < tier.Elements.Length; i++)
        {
            if (tier.Elements[i] is { Kind: M3ElementKind.Clouds or M3ElementKind.Bush } growing)
                tier.Elements[i] = MarbleInPlaceOf(growing, tier.Colors);
        }
    }

    private static M3ElementModel MarbleInPlaceOf(M3ElementModel growing, M3Color[] colors)
    {
        // The marble's colour is drawn at random from the tier's own colours, so there must be at
        // least one.
        if (colors.Length == 0)
            throw new InvalidDataException(
                $"A tier with no colours cannot have its {growing.Kind} turned into a marble."
            );

        return new M3ElementModel
        {
            Row = growing.Row,
            Column = growing.Column,
            Kind = M3ElementKind.Marble,
            Lives = 1,
            Color = colors.Random(),
            Modifiers = [new M3ModifierModel { Kind = growing.Kind.ToModifierKind() }],
        };
    }
}
