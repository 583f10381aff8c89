/*
 * Create builds a tween that waits for the delay and then calls Pulse, repeated for each loop.
 * Pulse puts a glow on the element's cell and makes the view play its idle action.
 */
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Visualizer.Effects.Shading;

namespace Zentor.Board.Visualizer.TweenFactories;

/// <summary>Pulses a glow under an element, which plays its idle action each time.</summary>
public sealed class HighlightEffectTween : TweenFactory_Element_DravikMatchVisualizer
{
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; } = 0.1f;
    public string EffectName { get; set; } = "Cell Glow Effect";
    public int Loops { get; set; } = 2;

    public override Tween Create(M3ElementView view, DravikMatchVisualizer visualizer) =>
        Tween.Delayed(Delay, () => Pulse(view, visualizer)).SetLoops(Loops);

    public override float GetDuration() => (Duration + Delay) * Loops;

    private void Pulse(M3ElementView view, DravikMatchVisualizer visualizer)
    {
        // The element is read at each pulse, so the glow uses its current cell, and a view without
        // an element skips the pulse.
        if (view.elementData is not { } element)
            return;

        // An effect of another type is still shown, with its own timing.
        var effect = visualizer.CreateEffectNamed(EffectName, visualizer.GenerateM3Position(element.row, element.col));
        (effect as M3CellGlowEffect)?.fadeOutDuration = Duration;
        effect?.Show();
        view.ForceIdleAction();
    }
}
