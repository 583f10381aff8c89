/*
 * Ties the test list, the playlist list and the playlist editor to the tests manager and the
 * player. What is visible follows from three things, the player's state, the edited playlist and
 * the active tab, and Refresh derives it all anew, so a handler that changes one of them has to
 * call it. Editing works on a clone that the add, remove and name handlers alter; OnSave hands it
 * to the manager and CloseEdit drops it.
 */
using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.Editor.Library;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>
/// The board tests' popup: tabs with the tests and the playlists, the playlist editor in their place while a playlist is
/// edited, and at the bottom the playback bar or, while a state is previewed, the preview controls.
/// </summary>
public sealed class TestsPopup : ConstructorPopup
{
    public enum StateBarType
    {
        Playback = 0,
        Preview = 1,
    }

    private static readonly UlvoLogger Log = new("board-tests");

    private TestPlayerController? controller;
    /// <summary>
    /// Set together with editedName by Edit and cleared with it by CloseEdit; null means that no
    /// playlist is being edited.
    /// </summary>
    private Playlist? edited;
    private string? editedName;

    public SceneObject PlaybackBarView { get; set; } = null!;

    public TestPreviewControlView PreviewBarView { get; set; } = null!;

    public PlaylistView PlaylistView { get; set; } = null!;

    public PlaylistsListView PlaylistsList { get; set; } = null!;

    public TestsListView TestsList { get; set; } = null!;

    public SceneObject MainPanel { get; set; } = null!;

    public List<SceneObject> TabPages { get; set; } = [];

    public List<Button> TabButtons { get; set; } = [];

    [NotCopied]
    public int activeTab { get; private set; }

    [NotCopied]
    public StateBarType stateBarType { get; private set; }

    public Playlist? EditedPlaylist => edited;

    private static TestsManager Manager => TestsManager.Instance;

    public void Refresh()
    {
        // Without a controller the comparison is false, so the playback bar is shown.
        stateBarType = controller?.Player.State == PlayerState.Preview ? StateBarType.Preview : StateBarType.Playback;
        PlaybackBarView.SetActive(stateBarType == StateBarType.Playback);
        PreviewBarView.Object.SetActive(stateBarType == StateBarType.Preview);
        // At most one of the main panel and the editor is visible, and a preview hides both. The
        // edited playlist is kept meanwhile, so the editor comes back when the preview ends.
        MainPanel.SetActive(edited is null && stateBarType == StateBarType.Playback);
        PlaylistView.Object.SetActive(edited is not null && stateBarType == StateBarType.Playback);
        for (var index = 0; index < TabPages.Count; index++)
            TabPages[index].SetActive(index == activeTab);
        // The active tab's own button is disabled, so only the other tabs can be chosen.
        for (var index = 0; index < TabButtons.Count; index++)
            TabButtons[index].Interactable = index != activeTab;
    }

    public void SetTab(int index)
    {
        activeTab = index;
        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        controller = Stage.Find<TestPlayerController>(includeInactive: true);
        controller?.Player.StateChanged += OnPlayerStateChanged;
        // Sets the first visible state through Refresh, which needs the controller found above to
        // know the player's state.
        CloseEdit();
        TestsList.CreateNewTest += OnCreateNewTest;
        TestsList.PreviewTest += OnPreviewTest;
        PlaylistsList.EditClicked += OnEditPlaylist;
        PlaylistsList.CreateNewPlaylistClicked += OnCreatePlaylist;
        // The editor gets lookups rather than a list, so each call reads the manager's current
        // tests. A playlist may name a test that is gone, and the lookup then returns null.
        PlaylistView.Setup(
            name => Manager.Tests.TryGetValue(name, out var test) ? new MatchTestData(name, test) : null,
            () => Manager.Tests.Keys
        );
        PlaylistView.ItemAddClicked += OnAdd;
        PlaylistView.ItemRemoveClicked += OnRemove;
        PlaylistView.NameChanged += OnNameChanged;
        PlaylistView.SaveClicked += OnSave;
        PlaylistView.BackClicked += CloseEdit;
        for (var index = 0; index < TabButtons.Count; index++)
        {
            // The handlers need a copy for each pass: a for loop has a single variable, so
            // capturing index would make each button select TabButtons.Count.
            var tab = index;
            TabButtons[index].Clicked += () => SetTab(tab);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        controller?.Player.StateChanged -= OnPlayerStateChanged;
        TestsList.CreateNewTest -= OnCreateNewTest;
        TestsList.PreviewTest -= OnPreviewTest;
        PlaylistsList.EditClicked -= OnEditPlaylist;
        PlaylistsList.CreateNewPlaylistClicked -= OnCreatePlaylist;
        PlaylistView.ItemAddClicked -= OnAdd;
        PlaylistView.ItemRemoveClicked -= OnRemove;
        PlaylistView.NameChanged -= OnNameChanged;
        PlaylistView.SaveClicked -= OnSave;
        PlaylistView.BackClicked -= CloseEdit;
    }

    /// <summary>Opens a copy of the playlist for editing, so that only a save reaches the manager.</summary>
    public void Edit(Playlist playlist, string name)
    {
        (edited, editedName) = (playlist.Clone(), name);
        PlaylistView.Refresh(edited);
        Refresh();
    }

    private void OnPlayerStateChanged(PlayerState old, PlayerState state) => Refresh();

    private void OnCreateNewTest()
    {
        // The popup closes even if no ConstructorUI is found to show the recorder.
        Stage.Find<ConstructorUI>(includeInactive: true)?.ShowPopup<TestRecorderView>([], alwaysOn: true);
        Close(immediately: false);
    }

    private void OnPreviewTest(string name)
    {
        if (controller is null || Stage.Find<M3EngineLine>(includeInactive: true) is not { } engine)
            return;
        // A test that has not run has no entry, so the default value is passed on.
        var result = Manager.Results.GetValueOrDefault(name);
        controller.Player.Preview(new MatchTestData(name, Manager.Tests[name]), result, -1, false, engine);
    }

    /// <summary>
    /// The new playlist reaches the manager only on a save; going back discards it along with its
    /// generated name.
    /// </summary>
    private void OnCreatePlaylist() => Edit(new Playlist(), TestsManager.GeneratePlaylistName());

    private void OnEditPlaylist(string name) => Edit(Manager.Playlists[name], name);

    private void OnAdd(MatchTestData data)
    {
        if (edited is null)
            return;
        // A test is listed at most once through this path, so adding it again leaves the playlist
        // as it is.
        if (!edited.Tests.Contains(data.TestName))
            edited.Tests.Add(data.TestName);
        PlaylistView.Refresh(edited);
    }

    private void OnRemove(MatchTestData data)
    {
        if (edited is null)
            return;
        edited.Tests.Remove(data.TestName);
        // The editor is refreshed after the clone has changed, so that it shows the new
        // membership.
        PlaylistView.Refresh(edited);
    }

    /// <summary>
    /// Changes only the shown name of the clone; the key in editedName stays, so a renamed playlist
    /// is saved under the same key.
    /// </summary>
    private void OnNameChanged(string text) => edited?.VisualName = text;

    private void OnSave()
    {
        if (edited is null || editedName is null)
            return;
        try
        {
            Manager.Save(edited, editedName);
            // Reached only when the save did not throw. After a failure the error is logged and
            // the editor stays open with its changes, so the user can try again.
            CloseEdit();
        }
        catch (Exception error)
        {
            Log.Error("Failed to save playlist: " + error);
        }
    }

    private void CloseEdit()
    {
        (edited, editedName) = (null, null);
        Refresh();
    }
}
