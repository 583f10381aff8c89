using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Effects.Plants;

/// <summary>Two leaves falling from a bush that was tapped.</summary>
public sealed class M3LeafEffect : M3FlipBookEffect
{
    public FlipBookAnimator leaf1Anim { get; set; } = null!;
    public FlipBookAnimator leaf2Anim { get; set; } = null!;
    public Color simpleColor { get; set; } = Color.Hex(0xB8EF00);
    public Color immoColor { get; set; } = Color.Hex(0x77D500);

    public FlipBookSprite leaf1 => leaf1Anim.Sprite;
    public FlipBookSprite leaf2 => leaf2Anim.Sprite;

    protected override IReadOnlyList<FlipBookAnimator> Parts => [leaf1Anim, leaf2Anim];

    /// <summary>Chooses between the leaves of an immortal bush and those of a plain one.</summary>
    public void UseImmo(bool isImmo) => leaf1.Color = leaf2.Color = isImmo ? immoColor : simpleColor;
}
