using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Library;

/// <summary>
/// The base of every editor and board-test popup. Its arguments come as a positional array (<see cref="Init"/>); it
/// may get a click-to-close backdrop, and it closes once.
/// </summary>
public class ConstructorPopup : Component
{
    /// <summary>The backdrop behind a popup: a black image stretched over the popup's container.</summary>
    public sealed class BackgroundShade
    {
        public Action? Clicked;
        public SceneObject Shade = null!;
        public Image image = null!;
        public float alpha = 0.5f;

        /// <summary>Builds the backdrop as the first child of the container, clear until it is faded in.</summary>
        internal BackgroundShade(SceneObject container)
        {
            Shade = new SceneObject("BackgroundShade");
            var rect = Shade.Add<UIRect>();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f));
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
            image = Shade.Add(new Image { Color = Color.Black });
            image.FadeTintAlpha(0f, 0f);
            Shade.Add<BackgroundShadeHook>().Clicked = () => Clicked?.Invoke();
            Shade.SetParent(container);
        }

        internal void FadeTo(float to, float seconds) => image.FadeTintAlpha(to, seconds);

        internal void Dispose()
        {
            Clicked = null;
            Shade.Destroy();
        }
    }

    /// <summary>Passes a click on the backdrop to its popup.</summary>
    public sealed class BackgroundShadeHook : Component, IPointerClickHandler
    {
        internal Action? Clicked;

        public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
    }

    private const string ShowState = "show";
    private const string HideState = "hide";

    public SimpleAnimation? Animator;
    public bool EnableBackShade = true;
    internal bool closed;
    internal BackgroundShade? backgroundShade;

    /// <summary>Raised once the popup has finished closing, just before its object is destroyed.</summary>
    public Action? Closed;

    /// <summary>True when disabling the popup's object closes it at once.</summary>
    public virtual bool CloseOnDisable => true;

    /// <summary>Receives the positional arguments given to the host; the base reads none.</summary>
    public virtual void Init(object[] args) { }

    /// <summary>Plays "show" where the popup has it, fading the backdrop in over the clip; else shows at once.</summary>
    public void Show()
    {
        var length =
            Animator?.GetState(ShowState) is not null && Animator.Replay(ShowState)
                ? Animator.GetState(ShowState)!.Length
                : 0f;
        backgroundShade?.FadeTo(backgroundShade.alpha, length);
    }

    /// <summary>
    /// Closes once: with its "hide" clip unless <paramref name="immediately"/>, then raises <see cref="Closed"/> and
    /// destroys the popup. Later calls do nothing.
    /// </summary>
    public void Close(bool immediately)
    {
        if (closed)
            return;
        closed = true;
        if (!immediately && Animator?.GetState(HideState) is { } hide && Animator.Replay(HideState))
        {
            backgroundShade?.FadeTo(0f, hide.Length);
            StartRoutine(CloseAfter(hide.Length));
            return;
        }
        Finish();
    }

    protected override void OnCreate()
    {
        if (EnableBackShade && Object.Parent is { } container)
        {
            backgroundShade = new BackgroundShade(container);
            backgroundShade.Shade.SiblingIndex = Object.SiblingIndex;
            backgroundShade.Clicked += () => Close(false);
        }
    }

    protected override void OnDisable()
    {
        if (CloseOnDisable)
            Close(true);
    }

    protected override void OnDestroy()
    {
        backgroundShade?.Dispose();
        backgroundShade = null;
    }

    private IEnumerator CloseAfter(float seconds)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
        Finish();
    }

    private void Finish()
    {
        var closedHandlers = Closed;
        Closed = null;
        closedHandlers?.Invoke();
        OnDestroy();
        Object.Destroy();
    }
}
