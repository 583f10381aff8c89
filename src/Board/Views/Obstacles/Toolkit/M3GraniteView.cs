using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book rock, with a frame for each number of lives.</summary>
public sealed class M3GraniteView : RockView
{
    public FlipBookSprite body { get; set; } = null!;

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Granite;
    public override Vector3 ShadowPosition => new(0f, -0.38f, 0f);

    public override void UpdateLives(int lives) => body.SetFrame(lives > 0 ? $"granite_{lives}" : EmptySpriteName);
}
