using Quorvel.Platform.Scenes;

namespace Zentor.UI.Tablet;

/// <summary>The buttons that switch between the tablet's pages.</summary>
public sealed class TabletMenu : Component
{
    public List<TabletMenuButton> MenuButtons { get; set; } = [];

    public event Action<TabletPageType>? OpenClicked;

    public void OpenPage(TabletPageType type) => OpenClicked?.Invoke(type);

    public void SetPageActive(TabletPageType type) =>
        MenuButtons.ForEach(button => button.Selected = button.Page == type);

    protected override void OnEnable() => MenuButtons.ForEach(button => button.Clicked += OpenPage);

    protected override void OnDisable()
    {
        foreach (var button in MenuButtons.Where(button => button.IsAlive()))
            button.Clicked -= OpenPage;
    }
}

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

/// <summary>The root of one of the tablet's pages.</summary>
public sealed class TabletPage : Component
{
    public TabletPageType Type { get; set; }

    public bool IsOpen
    {
        get => Object.ActiveSelf;
        set => Object.SetActive(value);
    }
}
