/*
 * Draws one belt cell as a straight or a corner piece, turned to the way elements travel.
 * SetDirection must come before UpdateVisual: it stores the exit direction and turns the cell, and
 * UpdateVisual then replaces that turn if the neighbours form a corner. Rotation sits on the
 * object itself and mirroring on the scale container inside it, so a piece is mirrored first and
 * turned second. AnimateIdle picks its clip by the shape found last.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Surface;

/// <summary>One cell of a belt, which turns and mirrors itself to follow the belt's path.</summary>
public sealed class M3ConveyorView : M3TileableBaseView
{
    private M3Direction currentDirection;
    private bool isCorner;

    public ConveyorTemplate ConveyorTemplate { get; set; } = null!;
    public SpriteRenderer Body { get; set; } = null!;

    /// <summary>Under the scale container, and drawn for a belt that runs down; it is turned to where elements leave.</summary>
    public SceneObject? DirectionMark { get; set; }

    public ElementAnimator? Animator { get; set; }
    public string ForwardAnimName { get; set; } = "forward";
    public string CornerAnimName { get; set; } = "corner";

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.SetActive(true);
    }

    /// <summary>The direction in which elements leave the cell; it must be a straight one.</summary>
    public void SetDirection(M3Direction direction)
    {
        currentDirection = direction;
        Object.LocalRotation = direction.Rotate(0f);
    }

    public override void UpdateVisual(int lives, TileConnections around)
    {
        // A corner has exactly one neighbour across and exactly one along: left and top make one,
        // while top and bottom, or top alone, stay straight.
        isCorner = around.Left != around.Right && around.Top != around.Bottom;
        Body.Sprite = isCorner ? ConveyorTemplate.Conveyor.Round : ConveyorTemplate.Conveyor.Full;
        // The mark is drawn pointing down; a turn of -90 points it left, where the unturned corner
        // piece lets elements out.
        DirectionMark?.LocalRotation = isCorner ? -90f : 0f;
        // Where the exit direction does not fit the corner there is no placement, and the turn
        // from SetDirection stays.
        if (isCorner && CornerPlacement(around) is var (rotation, isMirrored))
            SetCorner(rotation, isMirrored);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        if (Animator is null)
            return;
        // A corner without a clip of its own plays the forward one; if that is missing too,
        // nothing is replayed.
        var clip = isCorner && Animator.HasState(CornerAnimName) ? CornerAnimName : ForwardAnimName;
        if (Animator.HasState(clip))
            Animator.Replay(clip);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Object.LocalScale = Vector3.One;
        Object.LocalRotation = 0f;
        // Clears the mirroring that SetCorner may have left on the container.
        scaleContainer.LocalScale = Vector3.One;
        Body.Sprite = ConveyorTemplate.Conveyor.Full;
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);

    /// <summary>
    /// The direction is the side of exit. For left and top with Up, mirroring makes the piece run
    /// from bottom to left, and -90 turns that into left to top. With Left, the piece already runs
    /// from top to left and needs no change.
    /// </summary>
    private (float Rotation, bool IsMirrored)? CornerPlacement(TileConnections around) =>
        (around, currentDirection) switch
        {
            ({ Left: true, Top: true }, M3Direction.Up) => (-90f, true),
            ({ Left: true, Top: true }, M3Direction.Left) => (0f, false),
            ({ Right: true, Top: true }, M3Direction.Right) => (180f, true),
            ({ Right: true, Top: true }, M3Direction.Up) => (-90f, false),
            ({ Right: true, Bottom: true }, M3Direction.Down) => (90f, true),
            ({ Right: true, Bottom: true }, M3Direction.Right) => (180f, false),
            ({ Left: true, Bottom: true }, M3Direction.Down) => (90f, false),
            ({ Left: true, Bottom: true }, M3Direction.Left) => (0f, true),
            _ => null,
        };

    private void SetCorner(float rotation, bool isMirrored)
    {
        Object.LocalRotation = rotation;
        // The scale is set to -1 and not multiplied, so repeated updates of a mirrored corner do
        // not flip it back.
        if (isMirrored)
            scaleContainer.LocalScale = scaleContainer.LocalScale.WithY(-1f);
    }
}
