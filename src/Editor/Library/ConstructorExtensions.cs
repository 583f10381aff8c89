/*
 * Answers what the editor may do with an element kind, an element blocker or a palette item.
 * GetSpriteNameForPreview, CanBeStored and CanScrollLives all read the one Rules table, while
 * ToConstructorLayer and CanStoreElement decide by pattern alone. The two yes-or-no lookups throw
 * only when a kind has no row, because false is a valid answer; the sprite lookup throws both for
 * a missing row and for a row whose picture is null. The pattern methods never throw for an
 * unlisted value: a palette item falls to the Elements layer and a blocker answers false.
 */
using Zentor.Board.Model.Blockers;
using Zentor.Board.Model.Kinds;
using Zentor.Editor.Palette;

namespace Zentor.Editor.Library;

/// <summary>The editor's rule tables on element kinds, blocker kinds and palette items. A kind without an entry fails loudly.</summary>
public static class ConstructorExtensions
{
    /// <summary>One element kind's rules: its picture in thumbnails, if any, and what the editor lets it do.</summary>
    private readonly record struct KindRules(string? Preview, bool CanBeStored, bool CanScrollLives);

    /// <summary>
    /// Each row reads picture, may be stored, wheel changes lives. Cupcake, for example, has a
    /// picture and scrollable lives but cannot be stored, whereas Migrator can be stored, yet
    /// asking for its picture throws because that column is null. None needs its row too: with it
    /// the yes-or-no lookups answer false, without it they would throw. A new element kind
    /// therefore needs a row before those lookups are called on it. Rows are set through the
    /// indexer, so a kind listed twice raises no error and the later row wins.
    /// </summary>
    private static readonly Dictionary<M3ElementKind, KindRules> Rules = new()
    {
        [M3ElementKind.None] = new(null, false, false),
        [M3ElementKind.NoPlace] = new("no_place", false, false),
        [M3ElementKind.Marble] = new("marble", true, false),
        [M3ElementKind.Cherry] = new("cherry", true, false),
        [M3ElementKind.Souvenir] = new("souvenir", true, false),
        [M3ElementKind.BigSouvenir] = new("big_souvenir", false, false),
        [M3ElementKind.BigSouvenirFiller] = new(null, false, false),
        [M3ElementKind.IceBomb] = new("ice_bomb", true, false),
        [M3ElementKind.HoneyKite] = new(null, false, false),
        [M3ElementKind.Trash] = new("trash", true, true),
        [M3ElementKind.Box] = new("box", true, true),
        [M3ElementKind.Granite] = new("granite", true, true),
        [M3ElementKind.Ground] = new("ground", true, true),
        [M3ElementKind.ColorizedGround] = new("colorized_ground", true, false),
        [M3ElementKind.Bush] = new("bush", true, false),
        [M3ElementKind.ImmortalBush] = new("immo_bush", true, false),
        [M3ElementKind.Fireworks] = new("fireworks", true, true),
        [M3ElementKind.IceCube] = new("icecube", true, true),
        [M3ElementKind.GoldGround] = new("gold", true, true),
        [M3ElementKind.HoneyPot] = new("honey_pot", true, true),
        [M3ElementKind.Heart] = new("heart_left", false, false),
        [M3ElementKind.HeartPair] = new("heart_right", false, false),
        [M3ElementKind.Cupcake] = new("cupcake_64", false, true),
        [M3ElementKind.StaticGranite] = new("static_granite", true, true),
        [M3ElementKind.Mold] = new("mold", false, false),
        [M3ElementKind.JellyCube] = new("jelly", true, true),
        [M3ElementKind.MatchAround] = new("ma", false, false),
        [M3ElementKind.MatchAroundWhole] = new("maw", false, true),
        [M3ElementKind.MatchAroundWholeFiller] = new(null, false, false),
        [M3ElementKind.ColorizedBlocker] = new("colorized_blocker", true, false),
        [M3ElementKind.BlockerWithTask] = new("blocker_with_task", true, false),
        [M3ElementKind.Clouds] = new("clouds", true, false),
        [M3ElementKind.Freezer] = new("freezer", false, false),
        [M3ElementKind.FreezerFiller] = new(null, false, false),
        [M3ElementKind.SnowGenerator] = new("snow_generator", true, false),
        [M3ElementKind.TransformerColorizedBlocker] = new("transformer_colorized_blocker_64", true, false),
        [M3ElementKind.EvoBombRandom] = new("evo_bomb_random", true, false),
        [M3ElementKind.EvoBomb2] = new("evo_bomb-02", true, false),
        [M3ElementKind.EvoBomb3] = new("evo_bomb-03", true, false),
        [M3ElementKind.EvoBomb4] = new("evo_bomb-04", true, false),
        [M3ElementKind.Spring] = new("spring", true, false),
        [M3ElementKind.Kite] = new("kite_bonus", true, false),
        [M3ElementKind.Lightning] = new("lightning", true, false),
        [M3ElementKind.TetrisS] = new(null, false, false),
        [M3ElementKind.TetrisT] = new(null, false, false),
        [M3ElementKind.TetrisSquare] = new(null, false, false),
        [M3ElementKind.TetrisG] = new(null, false, false),
        [M3ElementKind.TetrisLine] = new(null, false, false),
        [M3ElementKind.DisjointGroup] = new("disjoint_group_64", true, false),
        [M3ElementKind.Migrator] = new(null, true, false),
        [M3ElementKind.ColorizedMatchAround] = new(null, false, false),
        [M3ElementKind.ColorizedMatchAroundFiller] = new(null, false, false),
    };

    /// <summary>The base name of the kind's picture in level thumbnails, before colour, lives or shape suffixes.</summary>
    /// <exception cref="NotImplementedException">The kind has no picture of its own.</exception>
    public static string GetSpriteNameForPreview(this M3ElementKind kind) =>
        Rules.GetValueOrDefault(kind).Preview
        ?? throw new NotImplementedException($"Not defined sprite name for kind {kind}");

    /// <summary>The view layer of the edited board that a palette item works on.</summary>
    public static ConstructorLayers ToConstructorLayer(this PaletteItem item) =>
        item.kind switch
        {
            PaletteItemKind.Blocker => item.blockerKind is M3BlockerKind.kCell or M3BlockerKind.CellDynamic
                ? ConstructorLayers.Tiles
                : ConstructorLayers.Elements,
            PaletteItemKind.Topaz => ConstructorLayers.Tiles,
            PaletteItemKind.Gravity => ConstructorLayers.Gravity,
            PaletteItemKind.Protector => ConstructorLayers.Protected,
            _ => ConstructorLayers.Elements,
        };

    /// <summary>True where an element of the kind may sit under an element blocker.</summary>
    public static bool CanBeStored(this M3ElementKind kind) =>
        Rules.TryGetValue(kind, out var rules)
            ? rules.CanBeStored
            : throw new NotImplementedException($"Not defined can be stored for kind '{(int)kind}'");

    /// <summary>True where the mouse wheel over the cursor changes the lives of the kind.</summary>
    public static bool CanScrollLives(this M3ElementKind kind) =>
        Rules.TryGetValue(kind, out var rules)
            ? rules.CanScrollLives
            : throw new NotImplementedException($"Not defined can scroll lives for kind '{(int)kind}'");

    /// <summary>True for the element blockers that hold a chosen storable element.</summary>
    public static bool CanStoreElement(this M3ElementBlockerKind kind) =>
        kind
            is M3ElementBlockerKind.Chain
                or M3ElementBlockerKind.Ice
                or M3ElementBlockerKind.Vine
                or M3ElementBlockerKind.Jelly;
}
