using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A flip-book box of fireworks, with a rocket for each life.</summary>
public sealed class M3FireworksView : HoppingView
{
    public FlipBookSprite body { get; set; } = null!;

    public FlipBookSprite[] rockets { get; set; } = [];

    public override bool HaveShadow => true;
    public override string ShadowSpriteName => ToolkitShadows.Box;
    public override Vector3 ShadowPosition => new(0f, -0.3f, 0f);
    protected override bool HasDamagePunch => false;

    public override void UpdateLives(int lives)
    {
        body.SetShown(lives > 0);
        foreach (var (index, rocket) in rockets.Index())
            rocket.SetShown(lives > index);
    }
}
