using System.Collections;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework;

/// <summary>The backdrop beneath a popup, a tooltip or a menu: it fades on request and reports clicks.</summary>
public sealed class BackgroundShade : IDisposable
{
    private readonly PlainFill _image;
    private readonly BackgroundShadeHook _hook;
    private readonly float _alpha;
    private Routine? _fade;

    public BackgroundShade(SceneObject? container, float alpha, Color? color = null, bool passThrough = false)
    {
        _alpha = alpha;
        Shade = SceneObject.Create(nameof(BackgroundShade), container);
        _image = Shade.Add(new PlainFill { Color = (color ?? Color.Black).WithAlpha(0f) });
        _image.UIRect.Stretch();
        _hook = Shade.Add(new BackgroundShadeHook { PassThrough = passThrough });
        _hook.Clicked += () => Clicked?.Invoke();
    }

    public event Action? Clicked;

    public SceneObject Shade { get; }

    /// <summary>
    /// Picks out what beneath the shade keeps its clicks: a click on it goes there alone, and the shade reports
    /// nothing.
    /// </summary>
    public Func<SceneObject, bool>? LetsThrough
    {
        get => _hook.LetsThrough;
        set => _hook.LetsThrough = value;
    }

    public bool IsAnimatingFadeIn { get; private set; }

    public bool IsAnimatingFadeOut { get; private set; }

    public bool IsAnimating => IsAnimatingFadeIn || IsAnimatingFadeOut;

    public void FadeIn(float time) => IsAnimatingFadeIn = StartFade(_alpha, time);

    public void FadeOut(float time) => IsAnimatingFadeOut = StartFade(0f, time);

    public void SetAlpha(float value) => _image.Color = _image.Color.WithAlpha(value);

    public void Dispose()
    {
        Clicked = null;
        Shade.OrNull()?.Destroy();
    }

    private bool StartFade(float target, float time)
    {
        _fade?.Stop();
        IsAnimatingFadeIn = IsAnimatingFadeOut = false;
        if (time > 0f && _hook.IsActiveAndEnabled)
        {
            _fade = _hook.StartRoutine(Fade(target, time));
            return true;
        }

        SetAlpha(target);
        return false;
    }

    private IEnumerator Fade(float target, float time)
    {
        // The time is that of a fade across the whole range, so a shorter way takes less.
        var start = _image.Color.A;
        yield return Progression.Over(
            time * MathF.Abs(target - start),
            progress => SetAlpha(Scalar.Lerp(start, target, progress))
        );
        IsAnimatingFadeIn = IsAnimatingFadeOut = false;
    }

    private sealed class BackgroundShadeHook : Component, IPointerClickHandler
    {
        public event Action? Clicked;

        public bool PassThrough { get; set; }

        public Func<SceneObject, bool>? LetsThrough { get; set; }

        public void OnPointerClick(PointerEvent pointer)
        {
            if (PassThrough)
                Offer(Beneath(pointer), pointer);
            else if (LetsThrough is { } letsThrough && Beneath(pointer) is { } beneath && letsThrough(beneath))
            {
                Offer(beneath, pointer);
                return;
            }
            Clicked?.Invoke();
        }

        // The click goes where it would have gone without the shade: to the first thing beneath it, and on to what
        // that passes clicks to. A cover that only takes the pointer, such as the one over a popup that is busy,
        // keeps it. Only what lies beneath: two shades that pass clicks on would otherwise hand one back and forth.
        private SceneObject? Beneath(PointerEvent pointer) =>
            HitTest.All(pointer.Position).SkipWhile(hit => hit != Object).Skip(1).FirstOrDefault();

        private static void Offer(SceneObject? beneath, PointerEvent pointer) =>
            Handlers.Send<IPointerClickHandler>(
                Handlers.Find<IPointerClickHandler>(beneath),
                pointer,
                (handler, click) => handler.OnPointerClick(click)
            );
    }
}
