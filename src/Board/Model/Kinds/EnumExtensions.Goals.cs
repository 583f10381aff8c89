/*
 * Answers what a level task refers to: which element or blocker on the board it concerns, which
 * flying object stands for it, and whether it is a marble or an automatic goal. The element lookup
 * is not a full inverse of ToTaskKind, since some tasks share an element kind's name without
 * having an entry and some concern no element. Failure differs by method: the element lookup lets
 * the caller choose between an exception and None, while the flying object lookup and the
 * automatic goal test throw only for a number outside the enum.
 */
using static Zentor.Board.Model.Kinds.M3TaskKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>
    /// PseudoMarble belongs to this group, but it is the only one of the four that ToElementKind
    /// turns into Marble; the other three have no entry there.
    /// </summary>
    public static bool IsMarbleTask(this M3TaskKind kind) =>
        kind is MarbleOne or MarbleTwo or MarbleThree or PseudoMarble;

    /// <summary>Whether the target is what the board holds at the start, rather than a number in the level.</summary>
    public static bool IsAutomaticGoal(this M3TaskKind kind) =>
        kind is Bush or Ground or Vine or Clouds || IfDefined(kind, false, "Not defined for task");

    /// <summary>
    /// Vine sits on the board as an element blocker, not as an element, so ToElementKind has no
    /// entry for it and throws by default. Code that handles any task has to ask here as well.
    /// </summary>
    public static M3ElementBlockerKind ToElementBlockerKind(this M3TaskKind kind) =>
        kind == Vine ? M3ElementBlockerKind.Vine : M3ElementBlockerKind.kNone;

    /// <summary>
    /// With throwOnFail left true, a task without an entry throws, and that includes None,
    /// Souvenir, Hearts, Vine and the numbered marble tasks. With false the same tasks give None,
    /// as does an undefined number, so the caller must test for it. The guarded arm has to stay
    /// below the named ones, because it matches whatever reaches it. Gold leads to GoldGround, but
    /// the way back through ToTaskKind throws, so a round trip is not possible for every entry.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3TaskKind kind, bool throwOnFail = true) =>
        kind switch
        {
            Gold => M3ElementKind.GoldGround,
            Cupcake => M3ElementKind.Cupcake,
            Trash => M3ElementKind.Trash,
            MatchAround => M3ElementKind.MatchAround,
            Cherry => M3ElementKind.Cherry,
            MatchAroundWhole => M3ElementKind.MatchAroundWhole,
            EvoBomb2 => M3ElementKind.EvoBomb2,
            EvoBomb3 => M3ElementKind.EvoBomb3,
            EvoBomb4 => M3ElementKind.EvoBomb4,
            Mold => M3ElementKind.Mold,
            Box => M3ElementKind.Box,
            Fireworks => M3ElementKind.Fireworks,
            Bush => M3ElementKind.Bush,
            Granite => M3ElementKind.Granite,
            Ground => M3ElementKind.Ground,
            Ice => M3ElementKind.IceCube,
            PseudoMarble => M3ElementKind.Marble,
            StaticGranite => M3ElementKind.StaticGranite,
            ColorizedBlocker => M3ElementKind.ColorizedBlocker,
            BlockerWithTask => M3ElementKind.BlockerWithTask,
            Clouds => M3ElementKind.Clouds,
            TransformerColorizedBlocker => M3ElementKind.TransformerColorizedBlocker,
            DisjointGroup => M3ElementKind.DisjointGroup,
            Kite => M3ElementKind.Kite,
            Spring => M3ElementKind.Spring,
            Lightning => M3ElementKind.Lightning,
            Migrator => M3ElementKind.Migrator,
            ColorizedMatchAround => M3ElementKind.ColorizedMatchAround,
            ColorizedGround => M3ElementKind.ColorizedGround,
            _ when throwOnFail => ThrowNotImplemented<M3ElementKind>($"Not defined element kind for task {kind}"),
            _ => M3ElementKind.None,
        };

    /// <summary>
    /// Names mostly match, but Hearts becomes Heart and ColorizedMatchAround becomes the filler's
    /// flying object, so a cast or a lookup by name would not replace this table. Defined tasks
    /// that are left out, such as PseudoMarble, StaticGranite, Spring, Kite and Lightning, give
    /// None, and a caller must be ready for a task with no flying object. A new task therefore
    /// gives None without complaint until it gets an arm.
    /// </summary>
    public static FlyingObjectKind ToFlyingObjectKind(this M3TaskKind kind) =>
        kind switch
        {
            MarbleOne => FlyingObjectKind.MarbleOne,
            MarbleTwo => FlyingObjectKind.MarbleTwo,
            MarbleThree => FlyingObjectKind.MarbleThree,
            Snow => FlyingObjectKind.Snow,
            Souvenir => FlyingObjectKind.Souvenir,
            Gold => FlyingObjectKind.Gold,
            Honey => FlyingObjectKind.Honey,
            Topaz => FlyingObjectKind.Topaz,
            Hearts => FlyingObjectKind.Heart,
            Cupcake => FlyingObjectKind.Cupcake,
            Trash => FlyingObjectKind.Trash,
            MatchAround => FlyingObjectKind.MatchAround,
            Worm => FlyingObjectKind.Worm,
            Cherry => FlyingObjectKind.Cherry,
            MatchAroundWhole => FlyingObjectKind.MatchAroundWhole,
            ColorChanger => FlyingObjectKind.ColorChanger,
            TetrisS => FlyingObjectKind.TetrisS,
            TetrisT => FlyingObjectKind.TetrisT,
            TetrisSquare => FlyingObjectKind.TetrisSquare,
            TetrisG => FlyingObjectKind.TetrisG,
            TetrisLine => FlyingObjectKind.TetrisLine,
            EvoBomb2 => FlyingObjectKind.EvoBomb2,
            EvoBomb3 => FlyingObjectKind.EvoBomb3,
            EvoBomb4 => FlyingObjectKind.EvoBomb4,
            Mold => FlyingObjectKind.Mold,
            Box => FlyingObjectKind.Box,
            Fireworks => FlyingObjectKind.Fireworks,
            Bush => FlyingObjectKind.Bush,
            Granite => FlyingObjectKind.Granite,
            Ground => FlyingObjectKind.Ground,
            Ice => FlyingObjectKind.Ice,
            Crown => FlyingObjectKind.Crown,
            Vine => FlyingObjectKind.Vine,
            ColorizedBlocker => FlyingObjectKind.ColorizedBlocker,
            BlockerWithTask => FlyingObjectKind.BlockerWithTask,
            Clouds => FlyingObjectKind.Clouds,
            TransformerColorizedBlocker => FlyingObjectKind.TransformerColorizedBlocker,
            DisjointGroup => FlyingObjectKind.DisjointGroup,
            Migrator => FlyingObjectKind.Migrator,
            ColorizedMatchAround => FlyingObjectKind.ColorizedMatchAroundFiller,
            ColorizedGround => FlyingObjectKind.ColorizedGround,
            _ => IfDefined(kind, FlyingObjectKind.None, "Not defined flying object kind for task"),
        };
}
