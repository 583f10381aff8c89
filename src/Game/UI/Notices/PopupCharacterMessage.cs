/*
 * Plays the bubble's show and hide clips and remembers which way it last went. Show and Hide both
 * go through Switch, which replaces a clip still under way, while a background click is ignored
 * until the clip has ended.
 */
using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;

namespace Zentor.UI.Notices;

/// <summary>The speech bubble beside a popup's character.</summary>
public sealed class PopupCharacterMessage : Component
{
    public const string ShowAnimName = "show_message";
    public const string HideAnimName = "hide_message";

    private bool _animating;

    public SimpleAnimation Animator { get; set; } = null!;

    public Label Text { get; set; } = null!;

    public bool HideOnBackgroundClick { get; set; }

    public bool IsShown { get; private set; }

    public void Show() => Switch(shown: true);

    public void Show(string? text)
    {
        Text.Text = text;
        Show();
    }

    public void Hide() => Switch(shown: false);

    public void HandleBackgroundClicked()
    {
        if (HideOnBackgroundClick && IsShown && !_animating)
            Hide();
    }

    private void Switch(bool shown)
    {
        // Changes as the clip starts, not when it ends.
        IsShown = shown;
        // Otherwise an interrupted Play could clear _animating while the newer clip is still
        // running.
        StopAllRoutines();
        StartRoutine(Play(shown ? ShowAnimName : HideAnimName));
    }

    private IEnumerator Play(string clip)
    {
        _animating = true;
        yield return Animator.PlayThrough(clip);
        _animating = false;
    }
}
