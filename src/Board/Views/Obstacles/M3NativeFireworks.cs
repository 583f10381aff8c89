using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A box of fireworks, full or empty.</summary>
public sealed class M3NativeFireworks : HoppingView
{
    private bool _isEmpty;

    public SpriteRenderer Renderer { get; set; } = null!;

    public ElementWithLivesTemplate Template { get; set; } = null!;

    public ElementWithLivesTemplate EmptyTemplate { get; set; } = null!;

    protected override bool HasDamagePunch => false;

    public void SetEmpty(bool isEmpty) => _isEmpty = isEmpty;

    public override void UpdateLives(int lives) =>
        (_isEmpty ? EmptyTemplate : Template).Show(Math.Max(lives, 1), Renderer);

    public override void AnimateInteractiveAction() { }

    // Its hits never swell it, and a hop always ends at rest.
    protected override void SettleForFall() { }
}
