/*
 * Shows one test as a row with two exclusive buttons: Refresh stores the test with its membership
 * and activates only the button that fits. Both buttons run the same handler, so a listener tells
 * an add from a remove by the InPlaylist flag sent along, which is the state before the click.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>One test in the playlist editor: a remove button while it is in the playlist, an add button while not.</summary>
public sealed class PlaylistViewItem : Component
{
    public event Action<(MatchTestData Data, bool InPlaylist)>? Clicked;

    public Label Name { get; set; } = null!;

    public Label LevelName { get; set; } = null!;

    public Button AddButton { get; set; } = null!;

    public Button RemoveButton { get; set; } = null!;

    [NotCopied]
    public MatchTestData? Data { get; private set; }

    [NotCopied]
    public bool InPlaylist { get; private set; }

    public void Refresh(MatchTestData data, bool inPlaylist)
    {
        (Data, InPlaylist) = (data, inPlaylist);
        AddButton.Object.SetActive(!inPlaylist);
        RemoveButton.Object.SetActive(inPlaylist);
        Name.Text = data.Data.VisualName ?? "";
        LevelName.Text = data.Data.LevelName;
    }

    public void OnClicked()
    {
        // Until the first Refresh there is no test to report, so a click raises nothing.
        if (Data is { } data)
            Clicked?.Invoke((data, InPlaylist));
    }

    protected override void OnCreate()
    {
        AddButton.Clicked += OnClicked;
        RemoveButton.Clicked += OnClicked;
    }

    protected override void OnDestroy() => Clicked = null;
}
