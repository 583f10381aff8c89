/*
 * Answers the board's questions about looks by passing them on to the sets, maps and parameters it
 * holds. Templates are chosen by kind: marbles go by colour through MarbleInfoOf, hearts have a
 * view of their own, and the other kinds are sought in the bonus set and then in the blocker set.
 * Sprites come from SpriteMap, and the joining of tiles is decided from TilesTogether or from a
 * fixed pair of kinds. The offsets in the other part of the class rely on ViewOf from here.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Views.Configuration;

/// <summary>The catalogue of the board's views: which template and which sprite stands for what.</summary>
public sealed partial class M3ElementsConfig : Asset
{
    /// <summary>
    /// Built from TilesTogether on the first call that needs it and then kept, so later changes to
    /// the list are not seen.
    /// </summary>
    private Dictionary<M3ElementKind, HashSet<M3ElementKind>>? tilesTogetherCache;

    public bool EnabledCellDecals { get; set; }
    public M3ElementView? ElementView { get; set; }
    public M3MarbleSet? MarbleSet { get; set; }
    public M3MarbleSet? ColorChangers { get; set; }
    public M3BonusSet BonusSet { get; set; } = new();
    public M3BlockersSet BlockerSet { get; set; } = new();
    public M3TopazesSet TopazesSet { get; set; } = new();
    public M3TopazesSet WormsSet { get; set; } = new();
    public BaseCellView? CellView { get; set; }

    /// <summary>The view of a hole, and of the ring of cells round the board.</summary>
    public BaseCellView? CellBorderView { get; set; }

    public M3ElementSpriteMap? SpriteMap { get; set; }
    public ColorsConfig Colors { get; set; } = new();
    public ProtectionConfig ProtectionConfig { get; set; } = new();
    public ElementParameters Parameters { get; set; } = new();
    public WallData Wall { get; set; } = new();
    public ConveyorData Conveyor { get; set; } = new();
    public M3BaseView? HeartView { get; set; }
    public M3BaseView? HeartLineView { get; set; }
    public M3GroupDestroyView? GroupDestroyView { get; set; }

    /// <summary>The sorting layer of what flies into a mold; empty leaves it on its own.</summary>
    public string FlyingEffectorLayer { get; set; } = "";

    /// <summary>Whether bushes and clouds join along the directions they grew in, rather than with every like neighbour.</summary>
    public bool UseBushDirections { get; set; }

    /// <summary>Whether soil and gold soil are the only kinds that join, in place of <see cref="TilesTogether"/>.</summary>
    public bool UseLegacyTilesTogether { get; set; } = true;

    public List<TilingData> TilesTogether { get; set; } = [];

    /// <summary>
    /// Gives the configured template itself, or null when there is none, as for a marble whose
    /// colour its set doesn't list.
    /// </summary>
    public M3BaseView? CreateViewProto(M3Element element) =>
        element.kind switch
        {
            M3ElementKind.Heart or M3ElementKind.HeartPair => HeartView,
            M3ElementKind.Marble => MarbleInfoOf(element)?.View,
            var kind => ViewOf(kind),
        };

    /// <summary>
    /// Lives matter only for blockers. A bonus entry without a destroy view falls through to the
    /// blocker set, just as a missing entry does.
    /// </summary>
    public M3DestroyView? CreateDestroyViewProto(M3Element element, int lives) =>
        element.kind == M3ElementKind.Marble
            ? MarbleInfoOf(element)?.DestroyView
            : BonusSet.GetInfo(element.kind)?.DestroyView ?? BlockerSet.GetDestroyView(element.kind, lives);

    public void SetupElementViewColor(M3BaseView view, M3Color color) => view.SetTintColor(color, Colors.Colors[color]);

    /// <summary>
    /// The result is always true; the work is done by the view's own SetupElement.
    /// </summary>
    public bool SetupDestroyViewInstance(M3ElementKind kind, M3Color color, M3DestroyView view)
    {
        view.SetupElement(kind, color);
        return true;
    }

    public Sprite? GetElementSprite(M3Element element) => SpriteMap?.GetSprite(element);

    public Sprite? GetCellBlockerSprite(M3CellBlockerKind kind) => SpriteMap?.GetSprite(kind);

    /// <summary>Levels count from 1.</summary>
    public TopazesInfo GetTopaz(M3TopazKind kind, int topazLevel) =>
        (kind == M3TopazKind.Worm ? WormsSet : TopazesSet).GetTopazByLevel(topazLevel - 1);

    /// <summary>
    /// In legacy mode only two different kinds can join: Ground with GoldGround is true either way
    /// round, but Ground with Ground is false. With the configured list a kind also joins itself,
    /// since its set contains it.
    /// </summary>
    public bool IsTilesTogether(M3ElementKind kind1, M3ElementKind kind2)
    {
        if (UseLegacyTilesTogether)
            return (kind1, kind2)
                is
                    (M3ElementKind.Ground, M3ElementKind.GoldGround)
                    or
                    (M3ElementKind.GoldGround, M3ElementKind.Ground);

        // Each kind of an entry becomes a key to that entry's whole set, so [Ground, GoldGround,
        // Mold] gives three keys sharing one set and the answer is the same in both directions. A
        // kind may stand in one entry only, because ToDictionary throws on a repeated key; repeats
        // within an entry are dropped by the hash set.
        tilesTogetherCache ??= TilesTogether
            .Select(entry => entry.With.ToHashSet())
            .SelectMany(kinds => kinds, (kinds, kind) => (kind, kinds))
            .ToDictionary();
        return tilesTogetherCache.TryGetValue(kind1, out var joined) && joined.Contains(kind2);
    }

    public bool ShouldShowDamageWhenFly(M3ElementKind kind) => Parameters.ShouldShowDamageWhenFly(kind);

    public bool ShouldShowDestroyWhenFly(M3ElementKind kind) => Parameters.ShouldShowDestroyWhenFly(kind);

    public bool IsTaskCountLives(M3ElementKind kind) => Parameters.IsTaskCountLives(kind);

    /// <summary>
    /// The bonus set comes first; the blocker set is asked when the bonus entry is missing or has
    /// no view.
    /// </summary>
    private M3BaseView? ViewOf(M3ElementKind kind) => BonusSet.GetInfo(kind)?.View ?? BlockerSet.GetInfo(kind)?.View;

    /// <summary>
    /// A marble with the ColorChanger modifier is sought only in ColorChangers. If that set is
    /// absent the result is null, with no return to MarbleSet.
    /// </summary>
    private MarbleInfo? MarbleInfoOf(M3Element marble) =>
        (marble.Modifiers.ContainsKey(M3ModifierKind.ColorChanger) ? ColorChangers : MarbleSet)?.GetInfo(marble.color);
}
