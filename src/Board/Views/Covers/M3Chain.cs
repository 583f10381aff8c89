/*
 * Draws the chains as one body sprite, picked from Sprites by the number of lives and hidden once
 * none are left.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Covers;

/// <summary>The chains over an element, one lock for each life.</summary>
public sealed class M3Chain : M3TileableBaseView
{
    public SpriteRenderer Body { get; set; } = null!;

    public TaggedSprite[] Sprites { get; set; } = [];

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        Body.SetShown(lives > 0);
        // Tag is compared with lives, and the first match in the array wins.
        if (Array.Find(Sprites, entry => entry.Tag == lives) is { } match)
            Body.Sprite = match.Sprite;
    }

    /// <summary>
    /// Deliberately empty, so the inherited reaction doesn't run.
    /// </summary>
    public override void AnimateNoAction() { }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
