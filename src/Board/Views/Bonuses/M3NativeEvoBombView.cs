/*
 * Draws the bomb as one sprite, which SetLvl picks anew from the level.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Bonuses;

/// <summary>A bomb that is one sprite, chosen by its level.</summary>
public sealed class M3NativeEvoBombView : BreathingBombView
{
    public Sprite SpriteLevel1 { get; set; } = null!;
    public Sprite SpriteLevel2 { get; set; } = null!;
    public Sprite SpriteLevel3 { get; set; } = null!;

    /// <summary>
    /// The sprite numbers run one behind the levels: level 3 shows SpriteLevel2, and level 2 falls
    /// to the default, SpriteLevel1.
    /// </summary>
    public Sprite CurrentSprite =>
        Level switch
        {
            3 => SpriteLevel2,
            4 => SpriteLevel3,
            _ => SpriteLevel1,
        };

    public override void SetLvl(int lvl)
    {
        // The base stores the level that CurrentSprite reads, so it must run first.
        base.SetLvl(lvl);
        Body.Sprite = CurrentSprite;
    }
}
