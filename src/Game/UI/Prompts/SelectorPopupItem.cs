/*
 * Holds the parts of one entry, which SelectorPopup fills in on each copy of its template, and
 * switches the entry's look as the selection moves.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.UI.Prompts;

/// <summary>One variant of the <see cref="SelectorPopup"/>: its thumbnail and its price.</summary>
public sealed class SelectorPopupItem : Component
{
    public Image Image { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Image Back { get; set; } = null!;

    public Label Price { get; set; } = null!;

    public Sprite? SelectedSprite { get; set; }

    public Sprite? DefaultSprite { get; set; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            // The selected entry takes no clicks, so its preview is not started again.
            Button.Interactable = !value;
            Back.Sprite = value ? SelectedSprite : DefaultSprite;
        }
    }
}
