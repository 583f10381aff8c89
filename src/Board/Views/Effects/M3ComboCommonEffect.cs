using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Effects;

/// <summary>Shows the two bonuses that are being combined.</summary>
public sealed class M3ComboCommonEffect : M3EffectView
{
    public SpriteRenderer spriteOne { get; set; } = null!;
    public SpriteRenderer spriteTwo { get; set; } = null!;

    public void Init(Sprite? one, Sprite? two) => (spriteOne.Sprite, spriteTwo.Sprite) = (one, two);
}
