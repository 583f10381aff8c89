/*
 * Shows a tab's name and turns a click on the inner button into Clicked, carrying the tab. It does
 * not select itself: MenuView listens, then sets Selected on its buttons, and the outline follows
 * that.
 */
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DebugMenu.View;

/// <summary>The button of one tab, outlined while its tab is shown.</summary>
public sealed class TabButton : Component
{
    private TabModel? model;
    private bool selected;

    public event Action<TabModel>? Clicked;

    public SceneObject outline { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Label titleLabel { get; set; } = null!;

    [NotCopied]
    public TabModel? Model
    {
        get => model;
        set
        {
            model = value;
            Refresh();
        }
    }

    [NotCopied]
    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        titleLabel.Text = model?.Name ?? "";
        outline.SetActive(selected);
    }

    /// <summary>
    /// Paired with OnDisable, so that switching the object off and on does not leave two
    /// subscriptions that would report one click twice.
    /// </summary>
    protected override void OnEnable() => button.Clicked += HandleClick;

    protected override void OnDisable() => button.Clicked -= HandleClick;

    protected override void OnDestroy() => Clicked = null;

    private void HandleClick()
    {
        // Until a model is set there is no tab to report, so the click is dropped.
        if (model is not null)
            Clicked?.Invoke(model);
    }
}
