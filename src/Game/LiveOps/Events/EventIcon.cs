using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Layouts;

namespace Zentor.LiveOps.Events;

/// <summary>The base of the HUD's icons of events and offers, which come and go with what they stand for.</summary>
public class EventIcon : Component
{
    public const string ShowClip = "show";
    public const string HideClip = "hide";

    public SimpleAnimation Animator { get; set; } = null!;
    public bool IsVisible { get; set; } = true;

    public void SetVisible(bool value, bool immediately)
    {
        var clip = value ? ShowClip : HideClip;
        if (immediately)
            Animator.Sample(clip, 1f);
        else
            Animator.Replay(clip);
        IsVisible = value;

        // A hidden icon gives its place in the column to the next one.
        Get<LayoutElement>()?.IgnoreLayout = !value;
    }
}
