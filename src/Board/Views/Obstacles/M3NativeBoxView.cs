using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A crate, with a picture for each number of lives.</summary>
public sealed class M3NativeBoxView : HoppingView
{
    public SpriteRenderer body { get; set; } = null!;

    public ElementWithLivesTemplate Template { get; set; } = null!;

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        Template.Show(lives, body);
    }
}
