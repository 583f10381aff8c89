/*
 * Answers from fixed lists of kinds what may be swapped, shuffled or matched, and which kinds are
 * bonuses. Nearly all questions pass through Defined, which throws for a value outside the enum. A
 * kind that is in the enum but not in a list simply gets false.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>What the swap rule lets each kind of element and blocker do.</summary>
public static class SwapEnumExtensions
{
    /// <summary>
    /// Souvenir and Trash can be swapped but are left out of shuffling.
    /// </summary>
    public static bool CanSwap(this M3ElementKind kind) => kind.CanShuffle() || kind is Souvenir or Trash;

    public static bool CanShuffle(this M3ElementKind kind) =>
        Defined(kind, "Not defined can swap for element")
            is Marble
                or EvoBombRandom
                or EvoBomb2
                or EvoBomb3
                or EvoBomb4
                or Spring
                or Kite
                or Lightning;

    public static bool IsBonus(this M3ElementKind kind) => Defined(kind, "Not defined for kind").KindIsBonus();

    public static bool CanSwapWithLightning(this M3ElementKind kind) => kind.IsBonus() || kind is Marble or Trash;

    /// <summary>The power by which the engine is asked for a bonus of this kind.</summary>
    public static int ToBonusPower(this M3ElementKind kind) =>
        kind switch
        {
            Lightning => 11,
            EvoBomb3 => 9,
            Spring => 7,
            Kite => 5,
            _ => throw new NotImplementedException($"Not defined bonus power for kind {kind}"),
        };

    public static bool CanSwap(this M3ElementBlockerKind kind) =>
        Defined(kind, "Not defined can swap for element blocker")
            is M3ElementBlockerKind.kNone
                or M3ElementBlockerKind.Gold
                or M3ElementBlockerKind.Turn;

    /// <summary>
    /// Jelly alone prevents a match. A blocker can thus forbid the swap and still let its element
    /// match where it stands.
    /// </summary>
    public static bool CanMatch(this M3ElementBlockerKind kind) =>
        Defined(kind, "Not defined can match for blocker") != M3ElementBlockerKind.Jelly;

    /// <summary>
    /// Catches only values that the enum lacks. A newly added member passes, and then can't be
    /// swapped but can be matched until the lists above name it.
    /// </summary>
    private static T Defined<T>(T kind, string complaint)
        where T : struct, Enum =>
        Enum.IsDefined(kind) ? kind : throw new NotImplementedException($"{complaint} {kind}");
}
