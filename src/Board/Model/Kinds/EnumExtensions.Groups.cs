/*
 * Sorts element kinds into the groups that movement and multicell rules test. A multicell element
 * is a root kind plus, for most such kinds, filler kinds in its other cells, and
 * GetRootKindForFiller leads from a filler back to its root. Sliding builds on falling, so a kind
 * barred from falling cannot slide either.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    public static bool IsMulticellKind(this M3ElementKind kind) =>
        kind is BigSouvenir or MatchAround or MatchAroundWhole or Freezer or ColorizedMatchAround
        || kind.IsMulticellFillerKind();

    /// <summary>
    /// Keep this list equal to the arms of GetRootKindForFiller, which throws for a kind that it
    /// lacks.
    /// </summary>
    public static bool IsMulticellFillerKind(this M3ElementKind kind) =>
        kind is BigSouvenirFiller or MatchAroundWholeFiller or FreezerFiller or ColorizedMatchAroundFiller;

    /// <summary>
    /// Lists the exceptions, so a kind not named here falls, including a newly added one and the
    /// fillers.
    /// </summary>
    public static bool IsCanFallDown(this M3ElementKind kind) =>
        kind
            is not (
                BigSouvenir
                or Ground
                or ColorizedGround
                or Bush
                or ImmortalBush
                or GoldGround
                or Heart
                or HeartPair
                or Cupcake
                or StaticGranite
                or Mold
                or JellyCube
                or MatchAround
                or MatchAroundWhole
                or BlockerWithTask
                or Clouds
                or Freezer
                or SnowGenerator
                or DisjointGroup
            );

    /// <summary>
    /// Whether the kind may slip diagonally. No multicell root does: it would leave its fillers behind.
    /// </summary>
    public static bool IsCanSlideDown(this M3ElementKind kind) =>
        kind.IsCanFallDown()
        && kind
            is not (Souvenir or Box or Fireworks or HoneyPot or TransformerColorizedBlocker or ColorizedMatchAround);

    public static bool IsGrowKind(this M3ElementKind kind) => kind is Bush or ImmortalBush or Clouds;

    public static bool IsGenerator(this M3ElementKind kind) => kind is Freezer or SnowGenerator;

    /// <summary>
    /// Call it only when IsMulticellFillerKind holds; a root passed in throws rather than returning
    /// itself.
    /// </summary>
    public static M3ElementKind GetRootKindForFiller(this M3ElementKind kind) =>
        kind switch
        {
            BigSouvenirFiller => BigSouvenir,
            MatchAroundWholeFiller => MatchAroundWhole,
            FreezerFiller => Freezer,
            ColorizedMatchAroundFiller => ColorizedMatchAround,
            _ => ThrowNotImplemented<M3ElementKind>($"Unknown root kind for filler kind {kind}"),
        };
}
