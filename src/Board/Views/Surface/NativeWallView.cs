/*
 * Picks the wall's sprite from the template by its lives and direction, and resets its placement
 * when it is spawned.
 */
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Surface;

/// <summary>A wall that takes its sprite from a <see cref="WallTemplate"/>.</summary>
public sealed class NativeWallView : WallViewBase
{
    public SpriteRenderer Base { get; set; } = null!;
    public WallTemplate Template { get; set; } = null!;

    public override void UpdateWall(bool isHorizontal, bool isDestroyable, int lives)
    {
        // At 0 lives, or with no entry for the count, the last sprite stays.
        if (lives > 0 && (isDestroyable ? Template.GetDestroyableData(lives) : Template.ImmortalWall) is { } sprites)
            Base.Sprite = isHorizontal ? sprites.Horizontal : sprites.Vertical;
    }

    public override void OnSpawned()
    {
        Object.Position = Vector3.Zero;
        Object.LocalScale = Vector3.One;
    }
}
