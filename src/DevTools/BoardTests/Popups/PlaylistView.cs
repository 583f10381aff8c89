/*
 * Lists a playlist's tests and the tests that could join it, and passes the player's clicks on as
 * events. Setup supplies the two lookups, and each Refresh then destroys the rows and builds them
 * again from the playlist it is given. The view never changes the playlist itself: whoever handles
 * the events does so, and calls Refresh to show the outcome.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>The playlist editor: the playlist's tests in order, a separator, then every other test to add.</summary>
public sealed class PlaylistView : Component
{
    private readonly List<PlaylistViewItem> items = [];
    private readonly List<SceneObject> separators = [];
    /// <summary>
    /// Both lookups are null until Setup; a Refresh before that clears the list and adds no rows.
    /// </summary>
    private Func<string, MatchTestData?>? getTestData;
    private Func<IEnumerable<string>>? getAllTests;

    public event Action<MatchTestData>? ItemAddClicked;

    public event Action<MatchTestData>? ItemRemoveClicked;

    public event Action? SaveClicked;

    public event Action? BackClicked;

    public event Action<string>? NameChanged;

    public SceneObject Container { get; set; } = null!;

    public PlaylistViewItem ItemTemplate { get; set; } = null!;

    public SceneObject Separator { get; set; } = null!;

    public InputField NameField { get; set; } = null!;

    public IReadOnlyList<PlaylistViewItem> Items => items;

    public void Setup(Func<string, MatchTestData?> getTestData, Func<IEnumerable<string>> getAllTests)
    {
        this.getTestData = getTestData ?? throw new ArgumentNullException(nameof(getTestData));
        this.getAllTests = getAllTests;
    }

    public void Refresh(Playlist playlist)
    {
        RemoveAll();
        // A list of its own, so that taking names out leaves the source as it was.
        var others = getAllTests?.Invoke().ToList() ?? [];
        foreach (var name in playlist.Tests)
        {
            // What remains after this loop is what the playlist lacks. A name that the playlist
            // holds twice gets two rows.
            others.Remove(name);
            Add(name, inPlaylist: true);
        }
        if (others.Count > 0)
        {
            var separator = Separator.Instantiate(Container);
            separator.SetActive(true);
            separators.Add(separator);
        }
        // Goes from last to first: A, B and C are added as C, B, A.
        for (var index = others.Count - 1; index >= 0; index--)
            Add(others[index], inPlaylist: false);
        NameField.SetTextWithoutNotify(playlist.VisualName);
    }

    public void OnNameChanged(string text) => NameChanged?.Invoke(text);

    public void OnSaveClicked() => SaveClicked?.Invoke();

    public void OnBackClicked() => BackClicked?.Invoke();

    protected override void OnCreate()
    {
        // The templates stay hidden and only their copies are switched on.
        ItemTemplate.Object.SetActive(false);
        Separator.SetActive(false);
        NameField.ValueChanged += OnNameChanged;
    }

    private void Add(string name, bool inPlaylist)
    {
        // A name without data gets no row, though it stays in the playlist.
        if (getTestData?.Invoke(name) is not { } data)
            return;
        var item = ItemTemplate.Instantiate(Container);
        item.Clicked += OnItemClicked;
        item.Object.SetActive(true);
        item.Refresh(data, inPlaylist);
        items.Add(item);
    }

    private void OnItemClicked((MatchTestData Data, bool InPlaylist) click)
    {
        if (click.InPlaylist)
            ItemRemoveClicked?.Invoke(click.Data);
        else
            ItemAddClicked?.Invoke(click.Data);
    }

    private void RemoveAll()
    {
        for (var index = items.Count - 1; index >= 0; index--)
        {
            // Unsubscribes first, so that a destroyed row can no longer reach this view.
            items[index].Clicked -= OnItemClicked;
            items[index].Object.Destroy();
        }
        items.Clear();
        for (var index = separators.Count - 1; index >= 0; index--)
            separators[index].Destroy();
        separators.Clear();
    }
}
