using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>Mist that flows into the mist on its left and below it.</summary>
public sealed class Tap2MistView : M3Mist
{
    public Sprite? Full { get; set; }
    public Sprite? ToLeft { get; set; }
    public Sprite? ToBottom { get; set; }
    public Sprite? ToLeftBottom { get; set; }

    /// <summary>Fills the gap in the middle of four cells of mist.</summary>
    public SpriteRenderer Filler { get; set; } = null!;

    public override void UpdateVisualMain(int lives, TileConnections around)
    {
        base.UpdateVisualMain(lives, around);
        Filler.SetShown(lives > 0 && around is { Left: true, Bottom: true, BottomLeft: true });
        Body.Sprite = around switch
        {
            { Left: true, Bottom: true } => ToLeftBottom,
            { Left: true } => ToLeft,
            { Bottom: true } => ToBottom,
            _ => Full,
        };
    }
}
