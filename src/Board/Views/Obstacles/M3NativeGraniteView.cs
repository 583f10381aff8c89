using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A rock, with a picture for each number of lives.</summary>
public class M3NativeGraniteView : RockView
{
    public SpriteRenderer body { get; set; } = null!;

    public List<TaggedSprite> Sprites { get; set; } = [];

    public override void UpdateLives(int lives) => body.Sprite = Sprites.Find(entry => entry.Tag == lives)?.Sprite;
}
