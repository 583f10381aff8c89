/*
 * Turns and tints one arrow sprite to show a gravity direction, and sets its scale back to one
 * when it is spawned.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Geometry;

namespace Zentor.Editor.Constructor;

/// <summary>The edited board's mark of a cell's gravity: an arrow turned and tinted by the direction.</summary>
public sealed partial class GravityArrowView : Component
{
    public SpriteRenderer? spriteRenderer;
    public int order;

    public void SetDirection(M3Direction direction)
    {
        // Down is the unturned arrow. A diagonal or unset direction throws before the arrow is
        // changed.
        var (degrees, tint) = direction switch
        {
            M3Direction.Up => (180f, new Color(1f, 0f, 0f)),
            M3Direction.Right => (90f, new Color(0f, 0f, 1f)),
            M3Direction.Down => (0f, new Color(0f, 1f, 0f)),
            M3Direction.Left => (-90f, new Color(1f, 235f / 255f, 4f / 255f)),
            _ => throw new NotImplementedException($"Not defined gravity arrow for direction {direction}"),
        };
        Object.Rotation = degrees;
        // Without a renderer the arrow is still turned, only not tinted.
        spriteRenderer?.Color = tint;
    }

    public void SetOrder(int order) => this.order = order;

    public void OnSpawned() => Object.LocalScale = Vector3.One;

    /// <summary>
    /// A renderer assigned beforehand is kept; otherwise the one on the same object is used.
    /// </summary>
    protected override void OnCreate() => spriteRenderer ??= Object.Get<SpriteRenderer>();
}
