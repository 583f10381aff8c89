/*
 * Copies a template card into the container for each announced task and keeps the cards in the
 * order they were added. Each card remembers its model, so that its title can be written again
 * when the language changes.
 */
using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;

namespace Zentor.UI.Tablet;

/// <summary>The tasks that a dialogue announces, shown beside it.</summary>
public sealed class TabletNewTaskPopup : PopupController
{
    public const string PopupName = "tablet_new_task";

    private readonly List<TabletNewTaskCard> _cards = [];

    public SceneObject Container { get; set; } = null!;

    public TabletNewTaskCard Template { get; set; } = null!;

    public IReadOnlyList<TabletNewTaskCard> Cards => _cards;

    public void AddTask(TabletTaskViewModel model)
    {
        var card = Template.Instantiate(Container);
        // Makes the copy active whatever the state of the template, which may itself be kept
        // hidden.
        card.Object.SetActive(true);
        card.Setup(model);
        _cards.Add(card);
    }
}

/// <summary>A task that a dialogue announces: its icon and title.</summary>
public sealed class TabletNewTaskCard : Component, ILocalizationChangedHandler
{
    private TabletTaskViewModel? _model;

    public ImageView? Icon { get; set; }

    public Label? Title { get; set; }

    public void Setup(TabletTaskViewModel model)
    {
        _model = model;
        // A model without an icon leaves the image as it was, so a card set up twice could keep
        // the earlier icon.
        if (Icon is not null && model.IconReference is { } icon)
            Icon.Setup(icon);
        OnLocalizationChanged();
    }

    public void OnLocalizationChanged()
    {
        // With no model yet, or one without a title key, the label is left untouched; the key
        // itself is shown if the lookup gives null.
        if (_model?.TitleLocalizationKey is { } key)
            Title?.Text = key.Localize(key) ?? key;
    }
}
