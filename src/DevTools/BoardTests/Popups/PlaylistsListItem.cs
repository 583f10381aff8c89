/*
 * Shows one playlist as a row and turns its three button clicks into events that carry the
 * playlist's key. Refresh must run first, since until then the key is an empty string.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;

namespace Zentor.DevTools.BoardTests.Popups;

/// <summary>One playlist in the playlists list, with edit, remove and play buttons.</summary>
public sealed class PlaylistsListItem : Component
{
    public event Action<string>? EditClicked;

    public event Action<string>? RemoveClicked;

    public event Action<string>? PlayClicked;

    public Label Name { get; set; } = null!;

    public Button RemoveButton { get; set; } = null!;

    public Button EditButton { get; set; } = null!;

    public Button PlayButton { get; set; } = null!;

    [NotCopied]
    public string PlaylistName { get; private set; } = "";

    public void Refresh(string name, Playlist playlist)
    {
        PlaylistName = name;
        // The label shows the visual name, blank when there is none, while the events send the
        // key, so two rows with the same label still act on different playlists.
        Name.Text = playlist.VisualName ?? "";
    }

    /// <summary>
    /// Edit and remove are switched together with play, so one false value blocks the whole row.
    /// </summary>
    public void SetCanPlay(bool value) =>
        (RemoveButton.Interactable, EditButton.Interactable, PlayButton.Interactable) = (value, value, value);

    public void OnEditClicked() => EditClicked?.Invoke(PlaylistName);

    public void OnRemoveClicked() => RemoveClicked?.Invoke(PlaylistName);

    public void OnPlayClicked() => PlayClicked?.Invoke(PlaylistName);

    protected override void OnCreate()
    {
        EditButton.Clicked += OnEditClicked;
        RemoveButton.Clicked += OnRemoveClicked;
        PlayButton.Clicked += OnPlayClicked;
    }

    protected override void OnDestroy() => (EditClicked, RemoveClicked, PlayClicked) = (null, null, null);
}
