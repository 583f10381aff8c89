using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Tiles;

/// <summary>Connected soil, with a layer of stones from two lives up.</summary>
public sealed class M3GroundView : ConnectedSoilView
{
    public FlipBookSprite body1 { get; set; } = null!;
    public FlipBookSprite bodyOther { get; set; } = null!;

    protected override FlipBookSprite Tile => body1;

    public override void UpdateLives(int lives)
    {
        body1.SetShown(lives > 0);
        bodyOther.ShowFrame(lives >= 2 ? $"soil_empty_stage-0{lives}" : null);
    }
}
