/*
 * Keeps a tab button's look in step with its name and selection: both setters store their value
 * and call RefreshView. A click only raises TabClicked with the name; whoever listens decides on
 * the selection and sets IsSelected.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.Cheats;

/// <summary>The button of one tab of the cheat menu: faded while another tab is shown, and wide enough for its name.</summary>
public sealed class CheatMenuTabController : Component
{
    public const float LeastWidth = 200f;
    public const float WidthPerCharacter = 29f;
    private const float FadedAlpha = 0.4f;

    private string tabName = "unknown";
    private bool selected;

    public event Action<string>? TabClicked;

    public Label NameField { get; set; } = null!;

    public Button Button { get; set; } = null!;

    [NotCopied]
    public string Name
    {
        get => tabName;
        set
        {
            tabName = value ?? "";
            RefreshView();
        }
    }

    [NotCopied]
    public bool IsSelected
    {
        get => selected;
        set
        {
            selected = value;
            RefreshView();
        }
    }

    public void RefreshView()
    {
        NameField.Text = tabName;
        NameField.Color = NameField.Color.WithAlpha(selected ? 1f : FadedAlpha);
        // The selected tab takes no clicks, so it cannot be chosen again by hand.
        Button.Interactable = !selected;
        // Six characters need 174 and get the least width of 200; ten get 290.
        Object.Get<UIRect>()?.SetSize(Axis.Horizontal, MathF.Max(LeastWidth, WidthPerCharacter * tabName.Length));
    }

    /// <summary>The button's click.</summary>
    public void Clicked() => TabClicked?.Invoke(tabName);

    protected override void OnCreate()
    {
        Button.Clicked += Clicked;
        RefreshView();
    }

    /// <summary>
    /// Drops the subscribers, so a destroyed tab no longer holds on to them.
    /// </summary>
    protected override void OnDestroy() => TabClicked = null;
}
