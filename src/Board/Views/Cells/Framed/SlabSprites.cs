/*
 * Holds the sprites of a textured slab and picks among them by a cell's surroundings.
 * UprightStrips gives a pair for an upright side, while TopFill and BottomFill give the sprite of
 * one quarter. Each picker takes its first matching arm, so the order of the arms is part of the
 * rule. A sprite that was never assigned comes out as null.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Cells.Framed;

/// <summary>The strips and the corner fills that a textured slab is made of.</summary>
public sealed class SlabSprites : Asset
{
    public Sprite? TopLong { get; set; }
    public Sprite? TopLongExtended { get; set; }
    public Sprite? TopShort { get; set; }
    public Sprite? TopShortExtended { get; set; }
    public Sprite? TopShortNarrow { get; set; }
    public Sprite? SideLongTop { get; set; }
    public Sprite? SideShortTop { get; set; }
    public Sprite? SideLongBot { get; set; }
    public Sprite? SideShortBot { get; set; }

    public Sprite? Fill_Square { get; set; }
    public Sprite? Fill_Square_Extended { get; set; }
    public Sprite? Fill_Square_Extended_V { get; set; }
    public Sprite? Fill_Square_Extended_V_CornerHole { get; set; }
    public Sprite? Fill_Square_Extended_H { get; set; }
    public Sprite? Fill_Square_WithTopExt { get; set; }
    public Sprite? Fill_Square_WithTopExt_Extended_H { get; set; }
    public Sprite? Fill_Square_WithTopExt_Squashed { get; set; }
    public Sprite? Fill_Round { get; set; }
    public Sprite? Fill_Round_WithTopExt { get; set; }

    /// <summary>
    /// Extended wins when both flags are set. The narrow pair has no long sprite of its own and
    /// uses TopShortExtended in that place.
    /// </summary>
    internal (Sprite? Short, Sprite? Long) UprightStrips(bool extended, bool narrow) =>
        (extended, narrow) switch
        {
            (true, _) => (TopShortExtended, TopLongExtended),
            (_, true) => (TopShortNarrow, TopShortExtended),
            _ => (TopShort, TopLong),
        };

    /// <summary>Null along a straight top edge, where the left and the right fill differ.</summary>
    internal Sprite? TopFill(bool self, CornerConnections corner) =>
        corner switch
        {
            { IsAlone: true } when self => Fill_Round_WithTopExt,
            { Over: true, Beside: true, Diagonal: true } => Fill_Square,
            { Over: true } => Fill_Square_Extended_H,
            { Diagonal: true } => Fill_Square_WithTopExt_Squashed,
            _ => null,
        };

    /// <summary>
    /// Beside with Diagonal has to be tested before Beside alone, which would also match it. Over
    /// with Beside gives Fill_Square here whatever the diagonal, whereas TopFill asks for the
    /// diagonal too and otherwise moves on to Fill_Square_Extended_H.
    /// </summary>
    internal Sprite? BottomFill(bool self, CornerConnections corner) =>
        corner switch
        {
            { IsAlone: true } when self => Fill_Round,
            { Beside: true, Over: true } => Fill_Square,
            { Beside: true, Diagonal: true } => Fill_Square_Extended_V_CornerHole,
            { Beside: true } => Fill_Square_Extended_V,
            { Over: true } => Fill_Square_Extended_H,
            _ => Fill_Square_Extended,
        };
}
