/*
 * Draws a cover from four quarters, or from one full sprite when no quarter has an edge.
 * UpdateVisualMain asks EdgeName about each corner and joins prefix, edge and quarter into a frame
 * name. Subclasses change the result through BaseName, MaxLife and the Variant members, while
 * layers for further lives are left to UpdateVusualForOtherLives.
 */
using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>A cell blocker drawn in quarters, each with a frame named for the edges that it has.</summary>
public class M3CellBlockerView : M3BaseCellBlockerView
{
    protected const string LeftTop = "_left-top";
    protected const string LeftBot = "_left-bot";
    protected const string RightTop = "_right-top";
    protected const string RightBot = "_right-bot";

    public FlipBookSprite fullBody { get; set; } = null!;
    public FlipBookSprite topLeftBody { get; set; } = null!;
    public FlipBookSprite topRightBody { get; set; } = null!;
    public FlipBookSprite botLeftBody { get; set; } = null!;
    public FlipBookSprite botRightBody { get; set; } = null!;
    public FlipBookSprite topLeftInner { get; set; } = null!;
    public FlipBookSprite topRightInner { get; set; } = null!;
    public FlipBookSprite botLeftInner { get; set; } = null!;
    public FlipBookSprite botRightInner { get; set; } = null!;

    protected virtual int MaxLife => 1;
    protected virtual string BaseName => "unnamed";
    protected virtual string VariantInner => "";

    protected string Prefix => "tile_" + BaseName;
    protected string InnerNameForLives => "_inner" + VariantInner;

    /// <summary>A cleared cell goes on rounding the inner corners of its neighbours.</summary>
    public override void UpdateVisualMain(int lives, TileConnections around)
    {
        var isCovered = lives > 0;
        var corners = around.Quarters;
        // A quarter has no edge if its diagonal neighbour is joined, or if both Beside and Over
        // are.
        var isSurrounded = corners.All(corner => EdgeName(corner, lives) is null);
        fullBody.SetShown(isCovered && isSurrounded);
        Draw(topLeftBody, topLeftInner, corners.LeftTop, LeftTop);
        Draw(topRightBody, topRightInner, corners.RightTop, RightTop);
        Draw(botLeftBody, botLeftInner, corners.LeftBottom, LeftBot);
        Draw(botRightBody, botRightInner, corners.RightBottom, RightBot);

        void Draw(FlipBookSprite body, FlipBookSprite inner, CornerConnections corner, string quarter)
        {
            // The main layer uses the prefix of life 1 however many lives are left.
            var prefix = PrefixForLife(1);
            // A honey quarter joined only through Over shows "tile_honey_ver-border_left-top". A
            // quarter without an edge adds nothing for the null and shows "tile_honey_left-top".
            body.ShowFrame(isCovered && !isSurrounded ? prefix + EdgeName(corner, lives) + quarter : null);
            // An inner corner needs a cleared cell and a body quarter a covered one, so the two
            // never show together; a null name stands for no frame.
            inner.ShowFrame(
                !isCovered && corner is { Beside: true, Over: true } ? prefix + InnerNameForLives + quarter : null
            );
        }
    }

    /// <summary>
    /// These hooks add a suffix to a frame name according to the lives; the empty default leaves
    /// the plain name.
    /// </summary>
    protected virtual string VariantNoBordersForLives(int lives) => "";

    protected virtual string VariantCornerForLives(int lives) => "";

    protected virtual string VariantHorBorderForLives(int lives) => "";

    protected virtual string VariantVerBorderForLives(int lives) => "";

    /// <summary>
    /// The life number appears only for covers with several lives: "tile_honey" for honey, but
    /// "tile_snow-01" for the main layer of snow.
    /// </summary>
    protected string PrefixForLife(int life) => MaxLife < 2 ? Prefix : $"{Prefix}-0{life}";

    protected string NoBordersForLives(int lives) => VariantNoBordersForLives(lives);

    protected string CornerNameForLives(int lives) => "_corner" + VariantCornerForLives(lives);

    protected string HorBorderNameForLives(int lives) => "_hor-border" + VariantHorBorderForLives(lives);

    protected string VerBorderNameForLives(int lives) => "_ver-border" + VariantVerBorderForLives(lives);

    /// <summary>The edge that a quarter shows; null for a plain interior.</summary>
    private string? EdgeName(CornerConnections corner, int lives) =>
        corner switch
        {
            { Diagonal: true } or { Beside: true, Over: true } => null,
            { Over: true } => VerBorderNameForLives(lives),
            { Beside: true } => HorBorderNameForLives(lives),
            _ => CornerNameForLives(lives),
        };
}
