using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A bin, with a picture for each number of lives.</summary>
public sealed class M3TrashView : SpriteView
{
    public SpriteRenderer body { get; set; } = null!;

    /// <summary>The first entry also serves the lives that have none.</summary>
    public List<TaggedSprite> Sprites { get; set; } = [];

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        body.Sprite = Sprites.Find(entry => entry.Tag == lives)?.Sprite ?? Sprites[0].Sprite;
    }
}
