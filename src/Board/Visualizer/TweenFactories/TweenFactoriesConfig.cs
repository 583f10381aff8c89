/*
 * Holds the slots from which the board's motions are chosen. Most take a view and a direction,
 * while the last two take the visualizer. GetFactoryForDestroyPush picks a push slot by element
 * kind, and its null means either a kind without a push or an empty slot, so callers must allow
 * for both.
 */
using Quorvel.Platform.Assets;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Names the factory behind each of the board's small motions. An empty slot is a motion that is not played.</summary>
public sealed class TweenFactoriesConfig : Asset
{
    public TweenFactory_ElementView_Vector3? FallBounce { get; set; }
    public TweenFactory_ElementView_Vector3? SlideLeftBounce { get; set; }
    public TweenFactory_ElementView_Vector3? SlideRightBounce { get; set; }
    public TweenFactory_ElementView_Vector3? BlockerFallBounce { get; set; }
    public TweenFactory_ElementView_Vector3? BlockerSlideLeftBounce { get; set; }
    public TweenFactory_ElementView_Vector3? BlockerSlideRightBounce { get; set; }
    public TweenFactory_ElementView_Vector3? FallStart { get; set; }
    public TweenFactory_ElementView_Vector3? EvoBomb2Push { get; set; }
    public TweenFactory_ElementView_Vector3? EvoBomb3Push { get; set; }
    public TweenFactory_ElementView_Vector3? EvoBomb4Push { get; set; }
    public TweenFactory_ElementView_Vector3? KitePush { get; set; }
    /// <summary>
    /// Serves M3ElementKind.Spring, the one push slot whose name differs from its kind.
    /// </summary>
    public TweenFactory_ElementView_Vector3? LinePush { get; set; }
    public TweenFactory_ElementView_Vector3? BonusSpawn { get; set; }
    public TweenFactory_ElementView_Vector3? HighlightElement { get; set; }
    public TweenFactory_ElementView_Vector3? HighlightMainElement { get; set; }
    public TweenFactory_ElementView_Vector3? HighlightBonusElement { get; set; }
    public TweenFactory_ElementView_Vector3? HighlightBonusTween { get; set; }
    /// <summary>
    /// Create here gets the visualizer instead of a direction, so the factory can place effects on
    /// the board.
    /// </summary>
    public TweenFactory_Element_DravikMatchVisualizer? HighlightSuperBonus { get; set; }
    /// <summary>
    /// BoardShowTween fits this slot and throws from GetDuration, so take the length from the tween
    /// that Create returns.
    /// </summary>
    public TweenFactory_Visualizer? BoardShow { get; set; }

    /// <summary>How the neighbours of an exploding bonus are pushed aside.</summary>
    public TweenFactory_ElementView_Vector3? GetFactoryForDestroyPush(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.EvoBomb2 => EvoBomb2Push,
            M3ElementKind.EvoBomb3 => EvoBomb3Push,
            M3ElementKind.EvoBomb4 => EvoBomb4Push,
            M3ElementKind.Spring => LinePush,
            M3ElementKind.Kite => KitePush,
            _ => null,
        };
}
