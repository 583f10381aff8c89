/*
 * States one goal as a kind, a colour and a target number, and answers questions about it from
 * those values.
 */
using static Zentor.Board.Model.Kinds.M3TaskKind;

namespace Zentor.Board.Model.Goals;

/// <summary>A goal as a tier states it.</summary>
public sealed class M3TaskHolder(M3TaskKind kind, M3Color color, int target)
{
    public M3TaskKind kind = kind;
    public M3Color color = color;
    public int target = target;

    /// <summary>The board piece whose picture stands for the goal, where a kind counts more than one (None: the kind's own).</summary>
    public M3ElementKind look;

    public M3TaskHolder()
        : this(None, M3Color.None, 0) { }

    /// <summary>
    /// Automatic goals may have a target of zero or less; any other kind needs at least 1.
    /// </summary>
    public bool IsValid => target > 0 || kind.IsAutomaticGoal();

    /// <summary>
    /// Matches what the parameterless constructor builds; look is not compared.
    /// </summary>
    public bool IsDummy => kind == None && color == M3Color.None && target == 0;

    /// <summary>
    /// A kind missing from this list does not count as a blocker, so a new blocker kind has to be
    /// added here.
    /// </summary>
    public bool IsBlockerTask =>
        kind
            is Snow
                or Cupcake
                or Trash
                or MatchAround
                or MatchAroundWhole
                or EvoBomb2
                or EvoBomb3
                or EvoBomb4
                or Mold
                or Box
                or Fireworks
                or Bush
                or Granite
                or Ground
                or Ice
                or Crown
                or Vine
                or ColorizedBlocker
                or BlockerWithTask
                or Clouds
                or TransformerColorizedBlocker
                or Kite
                or Spring
                or Lightning
                or ColorizedGround;

    /// <summary>
    /// The range follows the numeric order of M3Color, so moving or inserting members there can
    /// change the answer.
    /// </summary>
    public static bool IsColorForMarbleTask(M3Color color) =>
        color is (>= M3Color.Marble1 and <= M3Color.Coin) or M3Color.Chameleon;
}
