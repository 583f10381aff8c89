/*
 * Fills one row of the character list and passes its button's clicks to the callback last given to
 * Setup, listening only while the component is enabled.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.Editor.Palette.Popups;

/// <summary>One character in the picker: its picture, name and what it does.</summary>
public sealed class CharacterPanelItem : Component
{
    public Image Icon = null!;
    public Label Name = null!;
    public Label Description = null!;
    public Button? Button;
    private Action? clicked;

    public void Setup(Sprite? icon, string name, string description, Action clicked)
    {
        // A null icon hides the picture's object and leaves its old sprite in place; a later Setup
        // with an icon shows the object again.
        Icon.OrNull()?.Object.SetActive(icon is not null);
        if (icon is not null && Icon.OrNull() is { } image)
            image.Sprite = icon;
        Name.OrNull()?.Text = name;
        Description.OrNull()?.Text = description;
        this.clicked = clicked;
    }

    public void OnClick() => clicked?.Invoke();

    protected override void OnEnable() => Button.OrNull()?.Clicked += OnClick;

    protected override void OnDisable() => Button.OrNull()?.Clicked -= OnClick;
}
