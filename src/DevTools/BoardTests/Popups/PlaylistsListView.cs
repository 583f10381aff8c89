/*
 * Keeps one row per playlist of the tests manager, rebuilding all of them on creation and at each
 * PlaylistsChanged. Edit clicks are passed on to this view's own listeners, while remove goes to
 * the manager and play to the player's controller.
 */
using Quorvel.Platform.Scenes;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>The list of playlists, newest made first; it follows the tests manager.</summary>
public sealed class PlaylistsListView : Component
{
    private readonly List<PlaylistsListItem> items = [];
    private TestPlayerController? controller;

    public event Action<string>? EditClicked;

    public event Action? CreateNewPlaylistClicked;

    public SceneObject Container { get; set; } = null!;

    public PlaylistsListItem ItemTemplate { get; set; } = null!;

    public IReadOnlyList<PlaylistsListItem> Items => items;

    private static TestsManager Manager => TestsManager.Instance;

    public void OnCreatePlaylistClicked() => CreateNewPlaylistClicked?.Invoke();

    public void Rebuild()
    {
        RemoveAll();
        // Loops over a copy, so a change to the manager's playlists meanwhile cannot break the
        // enumeration.
        foreach (var (name, playlist) in Manager.Playlists.ToList())
        {
            var item = ItemTemplate.Instantiate(Container);
            // Each new row goes to the front: playlists enumerated as A, B, C are shown as C, B,
            // A, while items keeps A, B, C.
            item.Object.SiblingIndex = 0;
            item.EditClicked += OnEdit;
            item.RemoveClicked += OnRemove;
            item.PlayClicked += OnPlay;
            item.Object.SetActive(true);
            item.Refresh(name, playlist);
            items.Add(item);
        }
    }

    protected override void OnCreate()
    {
        ItemTemplate.Object.SetActive(false);
        controller = Stage.Find<TestPlayerController>(includeInactive: true);
        Rebuild();
        Manager.PlaylistsChanged += Rebuild;
    }

    protected override void OnUpdate()
    {
        // Without a controller the comparison gives false, so the rows stay disabled.
        var canPlay = controller?.Player.CanLoadLevel == true;
        foreach (var item in items)
            item.SetCanPlay(canPlay);
    }

    protected override void OnDestroy() => Manager.PlaylistsChanged -= Rebuild;

    private void OnEdit(string name) => EditClicked?.Invoke(name);

    private static void OnRemove(string name) => Manager.DeletePlaylist(name);

    private void OnPlay(string name)
    {
        // Checked again at the click, because the buttons only reflect the last update.
        if (controller is { IsAvailable: true, Player.CanLoadLevel: true })
            controller.PlayPlaylist(name);
    }

    private void RemoveAll()
    {
        for (var index = items.Count - 1; index >= 0; index--)
            items[index].Object.Destroy();
        items.Clear();
    }
}
