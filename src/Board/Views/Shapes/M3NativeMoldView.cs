/*
 * Draws a mold cell from the theme of its target kind, with an optional counter, volume and inner
 * corners. SetTarget stores the kind and fills the counter; UpdateVisual then looks up the theme
 * and picks the sprites by the neighbours. Because the theme is read only there, a new kind shows
 * on these sprites after the next UpdateVisual.
 */
using System.Globalization;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Shapes;

/// <summary>A mold that is drawn in the theme of the kind that it collects.</summary>
public class M3NativeMoldView : M3BaseMoldView
{
    public Dictionary<M3MoldKind, M3MoldTheme> MoldThemes { get; set; } = [];
    public M3MoldTheme FallbackTheme { get; set; } = null!;
    public SceneObject CounterContainer { get; set; } = null!;
    public WorldText? Counter { get; set; }
    public SpriteRenderer BodyHolder { get; set; } = null!;
    public SpriteRenderer? VolumeHolder { get; set; }
    public SpriteRenderer SilhouetteHolder { get; set; } = null!;
    public InnerCorners? Corners { get; set; }

    protected M3MoldKind kind { get; private set; }

    /// <summary>
    /// Looked up anew on each read, so it follows kind; a kind without an entry gets FallbackTheme.
    /// </summary>
    private M3MoldTheme activeTheme => MoldThemes.GetValueOrDefault(kind, FallbackTheme);

    public override void SetTarget(M3MoldKind kind, int counterValue, bool isCounter)
    {
        this.kind = kind;
        CounterContainer.SetActive(isCounter);
        // The text is written even when the container is hidden, so it is up to date if the
        // container is shown later.
        SetCounter(counterValue);
    }

    public override void SetCounter(int val) => Counter?.Text = val.ToString(CultureInfo.InvariantCulture);

    public override void UpdateVisual(int lives, TileConnections around)
    {
        var (theme, cell) = (activeTheme, ShapeCell.For(around));
        // Without a body sprite the silhouette, the volume and the corners also keep their last
        // state.
        if (!cell.TryShow(BodyHolder, Body(theme, cell.Piece), "mold"))
            return;
        SilhouetteHolder.Sprite = theme.MoldSilhouette;
        // A cell with a neighbour above has no volume; assigning null also clears one that earlier
        // neighbours called for.
        VolumeHolder?.Sprite = theme.UseVolume && !around.Top ? Volume(theme, around) : null;
        Corners?.Show(around);
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);

    private static Sprite? Body(M3MoldTheme theme, ShapePiece piece) =>
        piece switch
        {
            ShapePiece.Closed => theme.Whole,
            ShapePiece.OpenTop => theme.OpenTop,
            ShapePiece.OpenLeftAndTop => theme.OpenLeftAndTop,
            ShapePiece.OpenLeftAndRight => theme.TopBottomShaded,
            ShapePiece.ClosedLeft => theme.LeftShaded,
            _ => theme.Inner,
        };

    /// <summary>
    /// Asked for only when nothing is above. The sides are tested before the diagonals, so a
    /// diagonal counts only where the side below it is joined too. With Left, Right and TopRight
    /// set, the first four arms fail and the last gives TopRightVolume; without Left it would be
    /// TopRightToEmptyLeftVolume.
    /// </summary>
    private static Sprite? Volume(M3MoldTheme theme, TileConnections around) =>
        around switch
        {
            { Left: false, Right: false } => theme.OnlySelfVolume,
            { Left: false } => around.TopRight ? theme.TopRightToEmptyLeftVolume : theme.EmptyLeftVolume,
            { Right: false } => around.TopLeft ? theme.TopLeftToEmptyRightVolume : theme.EmptyRightVolume,
            { TopLeft: true } => around.TopRight ? theme.TopLeftAndTopRightVolume : theme.TopLeftVolume,
            _ => around.TopRight ? theme.TopRightVolume : theme.StraightVolume,
        };
}
