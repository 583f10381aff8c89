using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.RenderPasses;
using SkiaSharp;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>Fades the whole board as one picture, through the tint of the pass that draws it.</summary>
public sealed class BoardFader : Component
{
    /// <summary>
    /// The pixels left around the board's pictures as its fade begins, for the marbles that breathe and blink while it
    /// fades: none of them grows by as much.
    /// </summary>
    private const int Margin = 16;

    private Routine? setBoardAlphaRoutine;
    private SceneObject? readiedSubject;
    private SceneObject? nothing;

    public Blit BoardBlit { get; set; } = null!;

    /// <summary>
    /// Draws the board into the pass's texture. An opaque board is drawn directly, which is much cheaper, and a board
    /// faded out is kept out of the scenery's camera and not drawn at all.
    /// </summary>
    public Camera? BoardCamera { get; set; }

    public float Alpha
    {
        get => Tint.GetColor(Material.ColorProperty).A;
        private set
        {
            Tint.SetColor(Material.ColorProperty, Color.White.WithAlpha(value));
            BoardCamera?.Enabled = value < 1f;
            BoardCamera?.Draws = value > 0f;
            BoardBlit.RemoveFromPass = value is <= 0f or >= 1f;
            // Faded out, the board is drawn no more behind the win popup: its texture, as large as the screen, would
            // otherwise stay until the level goes.
            if (value <= 0f)
                BoardCamera?.TargetTexture?.Release();
        }
    }

    private Material Tint => BoardBlit.Pass.BlitMaterial!;

    private SKRectI? ShownArea
    {
        set => BoardCamera?.TargetTexture?.ShownArea = value;
    }

    /// <summary>
    /// Has the camera make its texture in the next frame, drawing nothing into it, while the board stays with the
    /// scenery: the texture's pixels are then ready when the board first fades, and that frame need not make them.
    /// </summary>
    public void ReadyTexture()
    {
        if (BoardCamera is not { Enabled: false, TargetTexture: not null } camera || readiedSubject is not null)
            return;

        readiedSubject = camera.Subject;
        camera.Subject = nothing ??= AddNothing();
        (camera.Draws, camera.Enabled) = (true, true);
        StartRoutine(EndReadying());
    }

    /// <param name="duration">The seconds of a full fade; a partial one takes its share.</param>
    public void SetBoardAlpha(float value, float duration)
    {
        StopReadying();
        setBoardAlphaRoutine?.Stop();
        setBoardAlphaRoutine = null;
        if (duration <= 0f)
            (Alpha, ShownArea) = (value, null);
        else
            setBoardAlphaRoutine = StartRoutine(SetBoardAlphaRoutine(value, duration));
    }

    public IEnumerator SetBoardAlphaRoutine(float value, float duration)
    {
        var start = Alpha;
        // The board stands still while it fades, so the part of the screen that it covers is found once: its texture
        // is composed there alone, not over the whole screen in every frame.
        ShownArea = BoardCamera is { Subject: { } board } camera ? camera.PixelsCovering(board, Margin) : null;
        yield return Progression.Over(
            duration * MathF.Abs(value - start),
            progress => Alpha = float.Lerp(start, value, progress)
        );
        ShownArea = null;
        setBoardAlphaRoutine = null;
    }

    protected override void OnDestroy() => BoardCamera?.TargetTexture?.Dispose();

    // An inactive subject: the camera clears its texture and draws no world, and other cameras leave out nothing.
    private SceneObject AddNothing()
    {
        var empty = Object.AddChild("Nothing");
        empty.SetActive(false);
        return empty;
    }

    // Once drawn, a frame later, the camera goes back to the board and to what the board's alpha asks of it.
    private IEnumerator EndReadying()
    {
        yield return null;
        StopReadying();
    }

    private void StopReadying()
    {
        if (BoardCamera is null || readiedSubject is null)
            return;

        BoardCamera.Subject = readiedSubject;
        readiedSubject = null;
        // Setting the alpha again puts the camera back as the board's fade wants it.
        Alpha = Alpha;
    }
}
