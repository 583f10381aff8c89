/*
 * Unpacks a spawn kind into the parts of the element to be made: its kind, colour, lives, modifier
 * and blocker. It undoes the packing of ToSpawnKind, relying on the numeric order of M3SpawnKind.
 * GetColor, GetLives and CanSpawn share IsSpawnable as their gate.
 */
using static Zentor.Board.Model.Kinds.M3SpawnKind;

namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>
    /// The range from Marble2 to ColorChanger also takes in Coin, Chameleon and MarbleRandom.
    /// Marble1 lies just below it and throws.
    /// </summary>
    public static M3ElementKind ToElementKind(this M3SpawnKind kind) =>
        kind switch
        {
            None or Crown or (>= GlassSouvenir1 and <= GlassSouvenir3) => M3ElementKind.None,
            Empty => M3ElementKind.NoPlace,
            >= Marble2 and <= ColorChanger => M3ElementKind.Marble,
            >= Trash1 and <= Trash3 => M3ElementKind.Trash,
            Souvenir => M3ElementKind.Souvenir,
            >= Box1 and <= Box3 => M3ElementKind.Box,
            >= Granite1 and <= Granite3 => M3ElementKind.Granite,
            >= Fireworks1 and <= Fireworks3 => M3ElementKind.Fireworks,
            >= Ice1 and <= Ice5 => M3ElementKind.IceCube,
            >= HoneyPot1 and <= HoneyPot3 => M3ElementKind.HoneyPot,
            EvoBomb2 => M3ElementKind.EvoBomb2,
            EvoBomb3 => M3ElementKind.EvoBomb3,
            EvoBomb4 => M3ElementKind.EvoBomb4,
            Spring => M3ElementKind.Spring,
            Kite => M3ElementKind.Kite,
            Lightning => M3ElementKind.Lightning,
            TransfomerColorizedBlocker => M3ElementKind.TransformerColorizedBlocker,
            ColorizedBlocker => M3ElementKind.ColorizedBlocker,
            _ => ThrowNotImplemented<M3ElementKind>($"Not defined element kind for spawn kind {kind}"),
        };

    /// <summary>
    /// The guard must come first so that refused kinds throw instead of reaching the final None.
    /// Marble5 gives 3 + (5 - 2) = 6, the colour Marble5.
    /// </summary>
    public static M3Color GetColor(this M3SpawnKind kind) =>
        kind switch
        {
            _ when !IsSpawnable(kind) => ThrowNotImplemented<M3Color>($"Not defined color for spawn kind {kind}"),
            >= Marble2 and <= Coin => M3Color.Marble2 + (kind - Marble2),
            Chameleon => M3Color.Chameleon,
            MarbleRandom or ColorChanger or ColorizedBlocker => M3Color.Random,
            _ => M3Color.None,
        };

    /// <summary>
    /// A kind outside the families, Empty included, counts as one life.
    /// </summary>
    public static int GetLives(this M3SpawnKind kind) =>
        kind switch
        {
            _ when !IsSpawnable(kind) => ThrowNotImplemented<int>($"Not defined lives for spawn kind {kind}"),
            Trash2 or GlassSouvenir2 or Box2 or Granite2 or Fireworks2 or Ice2 or HoneyPot2 => 2,
            Trash3 or GlassSouvenir3 or Box3 or Granite3 or Fireworks3 or Ice3 or HoneyPot3 => 3,
            Ice4 => 4,
            Ice5 => 5,
            _ => 1,
        };

    public static M3ModifierKind ToModifierKind(this M3SpawnKind kind) =>
        kind == ColorChanger ? M3ModifierKind.ColorChanger : M3ModifierKind.None;

    public static M3ElementBlockerKind ToBlockerKind(this M3SpawnKind kind) =>
        M3SpawnHolder.IsIceKind(kind) ? M3ElementBlockerKind.Ice : M3ElementBlockerKind.kNone;

    /// <summary>True when a spawner can give the kind out: it makes an element, or it is the gap that makes none.</summary>
    public static bool CanSpawn(this M3SpawnKind kind) =>
        kind == Empty || (IsSpawnable(kind) && kind.ToElementKind() != M3ElementKind.None);

    /// <summary>
    /// Marble1 is a defined member, so it must be excluded by name. CanSpawn relies on this test
    /// running before ToElementKind, which throws for Marble1.
    /// </summary>
    private static bool IsSpawnable(M3SpawnKind kind) => kind is not (None or Marble1) && Enum.IsDefined(kind);
}
