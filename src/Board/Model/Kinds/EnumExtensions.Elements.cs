/*
 * Translates a board element kind into the matching task, tetris goal, quest, shake reason,
 * modifier or spawn kind. Each conversion is a switch with no state, so a call depends on its
 * arguments alone. They differ in how they treat a kind without an entry: the task, tetris, quest
 * and modifier conversions give None even for a number outside the enum, while the shake and spawn
 * conversions throw for such a number. The spawn conversion also needs lives and colour, because a
 * spawn kind packs both into one value.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>
    /// Marble and GoldGround throw because one kind fits several tasks, so a caller must settle
    /// those two before calling. A kind without an arm gives None, which means that it counts
    /// towards no task. Both souvenir sizes share one task, so the size is lost on the way.
    /// </summary>
    public static M3TaskKind ToTaskKind(this M3ElementKind kind) =>
        kind switch
        {
            Marble => ThrowInvalidOperation<M3TaskKind>($"Task for {kind} is ambiguous"),
            GoldGround => ThrowInvalidOperation<M3TaskKind>($"Task for {kind} is more then one"),
            Cherry => M3TaskKind.Cherry,
            Souvenir or BigSouvenir => M3TaskKind.Souvenir,
            Trash => M3TaskKind.Trash,
            Box => M3TaskKind.Box,
            Granite => M3TaskKind.Granite,
            Ground => M3TaskKind.Ground,
            ColorizedGround => M3TaskKind.ColorizedGround,
            Bush => M3TaskKind.Bush,
            Fireworks => M3TaskKind.Fireworks,
            IceCube => M3TaskKind.Ice,
            Heart => M3TaskKind.Hearts,
            Cupcake => M3TaskKind.Cupcake,
            StaticGranite => M3TaskKind.StaticGranite,
            Mold => M3TaskKind.Mold,
            MatchAround => M3TaskKind.MatchAround,
            MatchAroundWhole => M3TaskKind.MatchAroundWhole,
            ColorizedBlocker => M3TaskKind.ColorizedBlocker,
            BlockerWithTask => M3TaskKind.BlockerWithTask,
            Clouds => M3TaskKind.Clouds,
            TransformerColorizedBlocker => M3TaskKind.TransformerColorizedBlocker,
            EvoBomb2 => M3TaskKind.EvoBomb2,
            EvoBomb3 => M3TaskKind.EvoBomb3,
            EvoBomb4 => M3TaskKind.EvoBomb4,
            Spring => M3TaskKind.Spring,
            Kite => M3TaskKind.Kite,
            Lightning => M3TaskKind.Lightning,
            DisjointGroup => M3TaskKind.DisjointGroup,
            Migrator => M3TaskKind.Migrator,
            ColorizedMatchAround => M3TaskKind.ColorizedMatchAround,
            _ => M3TaskKind.None,
        };

    /// <summary>The tetris goal that a tetris form sets (the editor's palette holds the forms), or None.</summary>
    public static M3TaskKind ToTetrisGoal(this M3ElementKind kind) =>
        kind switch
        {
            TetrisS => M3TaskKind.TetrisS,
            TetrisT => M3TaskKind.TetrisT,
            TetrisSquare => M3TaskKind.TetrisSquare,
            TetrisG => M3TaskKind.TetrisG,
            TetrisLine => M3TaskKind.TetrisLine,
            _ => M3TaskKind.None,
        };

    /// <summary>
    /// Coarser than ToTaskKind: Fireworks count towards the Box quest here but have a task of their
    /// own there, and ColorizedGround has a task but gives None here. Marble and GoldGround throw
    /// as they do for tasks.
    /// </summary>
    public static QuestKind ToQuestKind(this M3ElementKind kind) =>
        kind switch
        {
            Marble => ThrowInvalidOperation<QuestKind>($"Quest for {kind} is ambiguous"),
            GoldGround => ThrowInvalidOperation<QuestKind>($"Quest for {kind} is more then one"),
            Cherry => QuestKind.Cherry,
            Souvenir or BigSouvenir => QuestKind.Souvenir,
            Trash => QuestKind.Trash,
            Box or Fireworks => QuestKind.Box,
            Granite => QuestKind.Granite,
            Ground => QuestKind.Ground,
            Bush => QuestKind.Bush,
            IceCube => QuestKind.Ice,
            StaticGranite => QuestKind.StaticGranite,
            EvoBomb2 => QuestKind.EvoBomb2,
            EvoBomb3 => QuestKind.EvoBomb3,
            EvoBomb4 => QuestKind.EvoBomb4,
            Spring => QuestKind.Spring,
            Kite => QuestKind.Kite,
            Lightning => QuestKind.Lightning,
            _ => QuestKind.None,
        };

    /// <summary>
    /// The order of arms matters. BigSouvenir is a multicell kind, so its own arm must stand above
    /// the guard, or it would throw instead of giving None. Its filler has no such arm and does
    /// throw, as do Clouds, Migrator, the other multicell kinds and undefined numbers. Remaining
    /// kinds, such as Box, give None.
    /// </summary>
    public static ShakeReason ToShakeReason(this M3ElementKind kind) =>
        kind switch
        {
            EvoBomb2 => ShakeReason.Evobomb2,
            EvoBomb3 => ShakeReason.Evobomb3,
            EvoBomb4 => ShakeReason.Evobomb4,
            Spring => ShakeReason.Spring,
            Kite => ShakeReason.Kite,
            BigSouvenir => ShakeReason.None,
            _ when kind is Clouds or Migrator || kind.IsMulticellKind() || !Enum.IsDefined(kind) =>
                ThrowNotImplemented<ShakeReason>($"Not defined Shake reason for element {kind}"),
            _ => ShakeReason.None,
        };

    /// <summary>
    /// Clouds is the one element kind that is also a modifier; Bush gives None here although
    /// M3ModifierKind has a Bush member.
    /// </summary>
    public static M3ModifierKind ToModifierKind(this M3ElementKind kind) =>
        kind == Clouds ? M3ModifierKind.Clouds : M3ModifierKind.None;

    public static bool IsLegacyModifier(this M3ModifierKind kind) => kind == M3ModifierKind.Bush;

    /// <summary>
    /// Families with lives are reached by offset, so lives must run from 1 to the family's size: 5
    /// for IceCube, 3 for the others. Box with 3 lives gives 50 + 2 = 52, Box3. Nothing checks the
    /// range, and a value beyond it lands on another number: IceCube with 6 lives would give 75,
    /// HoneyPot1. The ColorChanger arm must precede the plain Marble arm, and a null modifier falls
    /// through to the colour lookup.
    /// </summary>
    public static M3SpawnKind ToSpawnKind(
        this M3ElementKind kind,
        int lives,
        M3Color color,
        M3Modifier? modifier = null
    ) =>
        kind switch
        {
            NoPlace => M3SpawnKind.Empty,
            Marble when modifier?.kind == M3ModifierKind.ColorChanger => M3SpawnKind.ColorChanger,
            Marble => MarbleSpawnKind(color),
            Souvenir or BigSouvenir or BigSouvenirFiller => M3SpawnKind.Souvenir,
            Trash => M3SpawnKind.Trash1 + (lives - 1),
            Box => M3SpawnKind.Box1 + (lives - 1),
            Granite => M3SpawnKind.Granite1 + (lives - 1),
            Fireworks => M3SpawnKind.Fireworks1 + (lives - 1),
            IceCube => M3SpawnKind.Ice1 + (lives - 1),
            HoneyPot => M3SpawnKind.HoneyPot1 + (lives - 1),
            ColorizedBlocker => M3SpawnKind.ColorizedBlocker,
            TransformerColorizedBlocker => M3SpawnKind.TransfomerColorizedBlocker,
            EvoBomb2 => M3SpawnKind.EvoBomb2,
            EvoBomb3 => M3SpawnKind.EvoBomb3,
            EvoBomb4 => M3SpawnKind.EvoBomb4,
            Spring => M3SpawnKind.Spring,
            Kite => M3SpawnKind.Kite,
            Lightning => M3SpawnKind.Lightning,
            _ => IfDefined(kind, M3SpawnKind.None, "Not defined spawn kind for"),
        };

    /// <summary>
    /// The offset works because Marble1 to Coin run without a gap and in the same order in both
    /// enums: Marble5 is colour 6, so 1 + (6 - 2) = 5, spawn kind Marble5. Chameleon is 20 as a
    /// colour and 12 as a spawn kind, so it needs its own arm. Dummy and the two transitional
    /// chameleon colours give None, and an undefined colour throws.
    /// </summary>
    private static M3SpawnKind MarbleSpawnKind(M3Color color) =>
        color switch
        {
            M3Color.None or M3Color.Random => M3SpawnKind.MarbleRandom,
            >= M3Color.Marble1 and <= M3Color.Coin => M3SpawnKind.Marble1 + (color - M3Color.Marble1),
            M3Color.Chameleon => M3SpawnKind.Chameleon,
            _ => IfDefined(color, M3SpawnKind.None, "Not defined spawn kind for marble with color"),
        };
}
