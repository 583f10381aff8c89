using Quorvel.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework;

/// <summary>What popups, tooltips and context menus share: optional clips, and a shade of their own directly beneath them.</summary>
public abstract class ShadedView : Component
{
    public const string ShowStateName = "show";
    public const string HideStateName = "hide";

    /// <summary>The shade fades for as long as the "show" and "hide" clips last, not for the two set times.</summary>
    public bool BgTimingsFromAnimation { get; set; }

    public float BgFadeInTime { get; set; } = 0.3f;

    public float BgFadeOutTime { get; set; } = 0.3f;

    public float BackgroundAlpha { get; set; } = 0.8f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Whether there is a shade at all. It takes clicks even when it is not visible.</summary>
    public bool BackgroundEnabled { get; set; } = true;

    public bool BackgroundVisible { get; set; } = true;

    public SimpleAnimation? Animator { get; set; }

    protected BackgroundShade? Shade { get; private set; }

    protected BackgroundShade? VisibleShade => BackgroundVisible ? Shade : null;

    protected virtual bool PassesClicksThrough => false;

    public void Close() => Close(immediately: false);

    public abstract void Close(bool immediately);

    protected abstract void OnBackgroundClick();

    protected override void OnCreate()
    {
        if (!BackgroundEnabled)
            return;

        Shade = new BackgroundShade(Object.Parent, BackgroundAlpha, BackgroundColor, PassesClicksThrough);
        Shade.Shade.SiblingIndex = Object.SiblingIndex;
        Shade.Clicked += OnBackgroundClick;
    }

    protected override void OnDestroy() => DisposeShade();

    protected void DisposeShade()
    {
        Shade?.Dispose();
        Shade = null;
    }

    protected static void RaiseOnce(ref Action? handlers)
    {
        var raised = handlers;
        handlers = null;
        raised?.Invoke();
    }
}
