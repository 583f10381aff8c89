using System.Globalization;
using Quorvel.DebugMenu.Model;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DebugMenu.View;

/// <summary>The row of one item: its label on a button, and for an item that takes input, a field beside it.</summary>
public sealed class ItemView : Component
{
    private ItemModel? model;

    public Label nameLabel { get; set; } = null!;

    /// <summary>The row's button, which runs the item.</summary>
    public Button? button { get; set; }

    /// <summary>The row's field, for an item that takes input.</summary>
    public InputField? inputField { get; set; }

    /// <summary>
    /// Where the row has one, a plain text that takes the button's place for a line of information: a plain item that
    /// runs nothing, such as a progress figure, which would otherwise look like something to press.
    /// </summary>
    public Label? informationLabel { get; set; }

    /// <summary>True for a plain item without an action: it shows a state and does nothing.</summary>
    public bool IsInformation => model is { Type: ItemType.Button, Action: null };

    /// <summary>Set once the item has run, until the menu has passed the request on.</summary>
    [NotCopied]
    public bool CloseRequested { get; set; }

    [NotCopied]
    public string? inputValue { get; private set; }

    [NotCopied]
    public ItemModel? Model
    {
        get => model;
        set
        {
            model = value;
            nameLabel.Text = model?.Name ?? "";
            if (informationLabel is null)
                return;
            informationLabel.Text = nameLabel.Text;
            informationLabel.Object.SetActive(IsInformation);
            button?.Object.SetActive(!IsInformation);
        }
    }

    /// <summary>Keeps what the row's field now holds.</summary>
    public void HandleValueChanged(string text) => inputValue = text;

    public void HandleClick()
    {
        if (model is { Type: ItemType.ButtonWithInput })
        {
            if (string.IsNullOrEmpty(inputValue))
                return;
            if (model.InputType == ItemInputType.Integer && !IsInteger(inputValue))
                return;
        }
        model?.Action?.Invoke(model.Type == ItemType.ButtonWithInput ? inputValue : null);
        CloseRequested = true;
    }

    protected override void OnCreate()
    {
        button?.Clicked += HandleClick;
        inputField?.ValueChanged += HandleValueChanged;
    }

    private static bool IsInteger(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
