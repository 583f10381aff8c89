using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tweens;

/// <summary>Tweens of the colour of a renderer or a UI graphic.</summary>
public static class ColorTweens
{
    extension(ITinted target)
    {
        public EasedTween TweenColor(Color end, float seconds) =>
            Tween
                .To(() => target.Color, color => target.Color = color, end, seconds, Color.LerpUnclamped)
                .SetTarget(target);

        /// <summary>Leaves red, green and blue to whoever else sets them.</summary>
        public EasedTween TweenAlpha(float end, float seconds) =>
            new EasedTween(seconds, new Fade(target, end)).SetTarget(target);

        /// <summary>Adds the difference between the colour at its start and the end colour, so that several stack.</summary>
        public EasedTween TweenColorAdditive(Color end, float seconds) =>
            new EasedTween(
                seconds,
                () =>
                {
                    var change = end - target.Color;
                    var shown = 0f;
                    return progress =>
                    {
                        target.Color += change * (progress - shown);
                        shown = progress;
                    };
                }
            ).SetTarget(target);

        /// <inheritdoc cref="Tween.KillAll(object)"/>
        public void KillTweens() => Tween.KillAll(target);
    }

    private sealed class Fade(ITinted target, float end) : EasedValue
    {
        private float _start;

        public override void ReadStart() => _start = target.Color.A;

        public override void Show(float progress) =>
            target.Color = target.Color.WithAlpha(float.Lerp(_start, end, progress));
    }
}
