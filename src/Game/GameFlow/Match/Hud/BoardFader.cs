using System.Collections;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.RenderPasses;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Match.Hud;

/// <summary>Fades the whole board as one picture, through the tint of the pass that draws it.</summary>
public sealed class BoardFader : Component
{
    private Routine? setBoardAlphaRoutine;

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
        }
    }

    private Material Tint => BoardBlit.Pass.BlitMaterial!;

    /// <param name="duration">The seconds of a full fade; a partial one takes its share.</param>
    public void SetBoardAlpha(float value, float duration)
    {
        setBoardAlphaRoutine?.Stop();
        setBoardAlphaRoutine = null;
        if (duration <= 0f)
            Alpha = value;
        else
            setBoardAlphaRoutine = StartRoutine(SetBoardAlphaRoutine(value, duration));
    }

    public IEnumerator SetBoardAlphaRoutine(float value, float duration)
    {
        var start = Alpha;
        yield return Progression.Over(
            duration * MathF.Abs(value - start),
            progress => Alpha = float.Lerp(start, value, progress)
        );
        setBoardAlphaRoutine = null;
    }

    protected override void OnDestroy() => BoardCamera?.TargetTexture?.Dispose();
}
