/*
 * Writes into a configuration the views that its pieces show when they are hit or destroyed. Enter
 * makes a catalog for one run and calls its steps, each of which finds or creates entries and sets
 * their views in place. Two tables say which substance an obstacle or blocker is made of, and
 * Template turns a substance, a blow and a size into a view that is cached by name. PieceBreakups
 * and FlipBookBreakups supply the views that do not come from a substance alone.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;

namespace Zentor.Content.Board.Effects.Breakups;

/// <summary>Gives every marble, bonus, obstacle, blocker and layer of a configuration the way that it breaks.</summary>
public sealed class DestroyViewCatalog
{
    /// <summary>
    /// The strength of the layers for a hit that leaves the piece standing, against 1 for the blow
    /// that breaks it.
    /// </summary>
    private const float ChipStrength = 0.6f;
    private const float BigScale = 1.6f;

    /// <summary>From the root cell of a two-by-two obstacle to its middle.</summary>
    private static readonly Vector3 BigCentre = new(BoardArt.HalfCell, -BoardArt.HalfCell, 0f);

    /// <summary>
    /// A new obstacle needs a row here to get its pieces. Keep each kind in one row: EnterObstacles
    /// assigns row by row, so a later row would replace the view from an earlier one. Kinds that
    /// break in their own colour are handled in EnterColorBoundObstacles.
    /// </summary>
    private static readonly (Substance Substance, M3ElementKind[] Kinds)[] Obstacles =
    [
        (
            Substance.Wood,
            [
                M3ElementKind.Box,
                MatchAroundWhole,
                MatchAroundWholeFiller,
                ColorizedMatchAround,
                ColorizedMatchAroundFiller,
            ]
        ),
        (Substance.Stone, [Granite, StaticGranite, Mold]),
        (Substance.Soil, [Ground]),
        (Substance.GoldOre, [GoldGround]),
        (Substance.Litter, [Trash]),
        (Substance.Metal, [BlockerWithTask]),
        (Substance.Pottery, [HoneyPot]),
        (Substance.Sponge, [Cupcake]),
        (Substance.Paper, [Fireworks]),
        (Substance.Ice, [IceCube, IceBomb, Freezer, FreezerFiller]),
        (Substance.Gilt, [DisjointGroup]),
        (Substance.Honey, [HoneyKite]),
        (Substance.Jelly, [JellyCube]),
        (Substance.Juice, [Cherry]),
        (Substance.Water, [MatchAround, Migrator]),
        (Substance.Leaves, [Bush]),
        (Substance.Thorns, [ImmortalBush]),
        (Substance.Snow, [SnowGenerator]),
        (Substance.Cloud, [Clouds]),
        (Substance.Love, [Heart, HeartPair]),
        (Substance.Treasure, [Souvenir, BigSouvenir, BigSouvenirFiller]),
    ];

    /// <summary>
    /// Only the kinds that stand for the whole obstacle are listed. Their fillers, such as
    /// FreezerFiller, share the substance but get views of normal size.
    /// </summary>
    private static readonly M3ElementKind[] BigKinds = [BigSouvenir, MatchAroundWhole, Freezer, ColorizedMatchAround];

    /// <summary>
    /// A substance may also occur among the obstacles: Ice here and IceCube there end up with the
    /// same cached views.
    /// </summary>
    private static readonly Dictionary<M3ElementBlockerKind, Substance> Blockers = new()
    {
        [M3ElementBlockerKind.Chain] = Substance.Chain,
        [M3ElementBlockerKind.Ice] = Substance.Ice,
        [M3ElementBlockerKind.Gold] = Substance.Gilt,
        [M3ElementBlockerKind.Turn] = Substance.Metal,
        [M3ElementBlockerKind.Vine] = Substance.Leaves,
        [M3ElementBlockerKind.Jelly] = Substance.Jelly,
    };

    // Kinds of one substance share a template, and so a pool.
    private readonly Dictionary<string, M3DestroyView> _templates = [];
    /// <summary>
    /// This is the caller's own object, and the steps change it in place.
    /// </summary>
    private readonly M3ElementsConfig _config;

    /// <summary>
    /// The cache lives as long as the catalog, so views are shared within one call of Enter, and a
    /// second call builds new ones.
    /// </summary>
    private DestroyViewCatalog(M3ElementsConfig config) => _config = config;

    /// <summary>Call it when the configuration has its marbles and colours; other kinds get an entry if they lack one.</summary>
    public static void Enter(M3ElementsConfig config)
    {
        var catalog = new DestroyViewCatalog(config);
        catalog.EnterMarbles();
        catalog.EnterBonuses();
        catalog.EnterObstacles();
        catalog.EnterColorBoundObstacles();
        catalog.EnterBlockers();
        catalog.EnterLayers();
    }

    /// <summary>
    /// A new entry is stored before it is returned, so what the caller sets on it lands in the
    /// configuration. An entry that exists is kept, with its other settings.
    /// </summary>
    private static T EntryOf<TKind, T>(Dictionary<TKind, T> entries, TKind kind)
        where TKind : notnull
        where T : new() => entries.TryGetValue(kind, out var entry) ? entry : entries[kind] = new T();

    private void EnterMarbles()
    {
        // Both views are given the colour configuration, so one view serves marbles of many
        // colours and need not be built per colour.
        var furred = PieceBreakups.Marble("Marble Destroy", _config.Colors, feathered: false);
        var feathered = PieceBreakups.Marble("Bird Destroy", _config.Colors, feathered: true);
        var motley = PieceBreakups.Chameleon();
        // Either set may be missing, in which case it counts as empty.
        foreach (var marble in (_config.MarbleSet?.Marbles ?? []).Concat(_config.ColorChangers?.Marbles ?? []))
        {
            // The type alone decides. A coin bursts like a souvenir, from the same cached view,
            // and a type that is not named here falls to the furred one.
            marble.DestroyView = marble.Type switch
            {
                M3Color.Marble3 or M3Color.Marble5 or M3Color.Marble7 => feathered,
                M3Color.Chameleon or M3Color.Random => motley,
                M3Color.Coin => Broken(Substance.Treasure),
                _ => furred,
            };
        }
    }

    private void EnterBonuses()
    {
        // One view serves all the kinds of its row, so the four bombs share theirs.
        foreach (var (view, kinds) in PieceBreakups.Bonuses())
        foreach (var kind in kinds)
            EntryOf(_config.BonusSet.Bonuses, kind).DestroyView = view;
    }

    private void EnterObstacles()
    {
        // Built once and shared by all the obstacles in the table, whatever their substance.
        var knock = Breakup("Knock", Flash(0.9f, Hues.White, 0.14f), Stars(3, 0.8f, Hues.Golden));
        foreach (var (substance, kinds) in Obstacles)
        foreach (var kind in kinds)
        {
            var entry = EntryOf(_config.BlockerSet.Blockers, kind);
            EnterByLives(entry, substance, BigKinds.Contains(kind));
            entry.PseudoDamage = knock;
        }
        // This must come after the loop, which creates the entry if it was missing; the plain
        // indexer would throw without it. The entries for 0 and 1 lives stay as the loop set them.
        _config.BlockerSet.Blockers[HoneyPot].DestroyViewPerLives[3] = FlipBookBreakups.HoneyPotCap("Honey Pot Lid");
        // The first hit on a cake of two breaks the glass over it.
        _config.BlockerSet.Blockers[Cupcake].DestroyViewPerLives[2] = Broken(Substance.Ice);
    }

    private void EnterColorBoundObstacles()
    {
        // Both colorized kinds use this one view.
        var paint = PieceBreakups.Paint(_config.Colors);
        EntryOf(_config.BlockerSet.Blockers, ColorizedBlocker).DestroyView = paint;
        EntryOf(_config.BlockerSet.Blockers, TransformerColorizedBlocker).DestroyView = paint;
        EntryOf(_config.BlockerSet.Blockers, ColorizedGround).DestroyView = PieceBreakups.Flowers(_config.Colors);
    }

    private void EnterBlockers()
    {
        foreach (var (kind, substance) in Blockers)
            EnterByLives(EntryOf(_config.BlockerSet.ElementBlockers, kind), substance, isBig: false);
    }

    private void EnterLayers()
    {
        var set = _config.BlockerSet;
        EntryOf(set.CellBlockers, M3CellBlockerKind.Snow).DestroyView = Broken(Substance.Snow);
        EntryOf(set.CellBlockers, M3CellBlockerKind.Honey).DestroyView = Broken(Substance.Honey);
        EntryOf(set.CellDynamicBlockers, M3CellDynamicBlockerKind.Mist).DestroyView = Broken(Substance.Mist);
        // Without a topaz blocker nothing is assigned, and the right-hand side is not evaluated
        // either.
        set.TopazCellBlocker?.DestroyView = Broken(Substance.Snow);
        // The wall gets the chipping view, the same one that wooden obstacles of normal size show
        // for a hit.
        _config.Wall.DestroyEffect = Chipped(Substance.Wood);
    }

    /// <summary>
    /// The general view is the weaker chip, and the entries for 0 and 1 lives get the full break.
    /// Stone, for example, chips at strength 0.6 in general and breaks at strength 1 under those
    /// two keys. Special views for other counts are added afterwards by the caller.
    /// </summary>
    private void EnterByLives(ElementBlockerData entry, Substance substance, bool isBig)
    {
        entry.DestroyView = Chipped(substance, isBig);
        entry.DestroyViewPerLives[0] = entry.DestroyViewPerLives[1] = Broken(substance, isBig);
    }

    private M3DestroyView Broken(Substance substance, bool isBig = false) => Template(substance, "Destroy", 1f, isBig);

    private M3DestroyView Chipped(Substance substance, bool isBig = false) =>
        Template(substance, "Damage", ChipStrength, isBig);

    /// <summary>
    /// The name is both the object's name and the cache key. The strength is not part of it, so
    /// each word for a blow must go with a single strength, or the first view built would be
    /// returned for the other one too.
    /// </summary>
    private M3DestroyView Template(Substance substance, string blow, float strength, bool isBig)
    {
        var name = $"{(isBig ? "Big " : "")}{substance.Name} Pieces {blow}";
        if (_templates.TryGetValue(name, out var known))
            return known;

        var view = Breakup(name, substance.Layers(strength));
        // The stage is moved and not the root, so the pieces burst from the middle of the four
        // cells while the view itself can stay on the root cell. Y is negative because the middle
        // lies below that cell.
        if (isBig)
            (view.Stage().LocalPosition, view.Stage().LocalScale) = (BigCentre, new Vector3(BigScale));
        return _templates[name] = view;
    }
}
