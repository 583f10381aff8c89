using Quorvel.Platform.Scenes;

namespace Zentor.UI.Tablet;

/// <summary>A button of the tablet's menu, which shows whether its page is open.</summary>
public sealed class TabletMenuButton : Component
{
    public const string SelectedParameter = "selected";
    public const string DisabledParameter = "disabled";

    public event Action<TabletPageType>? Clicked;

    public Quorvel.Platform.Animation.StateMachines.StateAnimator Animator { get; set; } = null!;

    public TabletPageType Page { get; set; }

    /// <summary>Whether the page can be opened at all.</summary>
    public bool Active { get; set; } = true;

    public bool Selected
    {
        get => Animator.GetBool(SelectedParameter);
        set => Animator.SetBool(SelectedParameter, value);
    }

    public bool Interactable
    {
        set => Animator.SetBool(DisabledParameter, !value);
    }

    public void OnClicked() => Clicked?.Invoke(Page);

    protected override void OnCreate() => Interactable = Active;
}
