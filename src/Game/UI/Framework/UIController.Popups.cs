using Quorvel.Platform.Scenes;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Framework;

public sealed partial class UIController
{
    /// <summary>The popups that have not begun to close, oldest first.</summary>
    public List<(string Name, PopupController Popup)> ActivePopups { get; set; } = [];

    /// <summary>The popups that are still on screen, the closing ones included.</summary>
    public List<(string Name, PopupController Popup)> VisiblePopups { get; set; } = [];

    private (string Name, string? Theme, PopupController Copy)? preparedPopup;

    public bool IsPopupActive(string name) => ActivePopups.Exists(entry => entry.Name == name);

    public PopupController ShowPopup(string name, PopupArgs? args = null)
    {
        var popup = CreatePopup(
            name,
            args?.Get<string>(PopupArgs.ThemeKey),
            args?.Get<SceneObject>(PopupArgs.ContainerKey)
        );
        popup.Init(args);
        popup.Show();

        // A popup that closed while it was opening has raised its events already, and would stay listed for good.
        if (popup.State < PopupState.Closing)
            ListAsActive(name, popup);
        if (popup.State < PopupState.Closed)
            ListAsVisible(name, popup);
        RefreshCovers();
        return popup;
    }

    /// <summary>Copies the popup's template without initialising or showing it.</summary>
    public PopupController CreatePopup(string name, string? theme = null, SceneObject? container = null)
    {
        var parent = container.OrNull() ?? PopupContainer;
        if (preparedPopup is { } prepared && prepared.Name == name && prepared.Theme == theme)
        {
            preparedPopup = null;
            prepared.Copy.Object.SetParent(parent);
            return prepared.Copy;
        }
        return Template(name, theme).Instantiate(parent);
    }

    /// <summary>
    /// Copies a popup's template ahead, asleep and in no scene, for the next <see cref="CreatePopup"/> of it to take, so
    /// that the frame on which it opens does not copy it. Only the last one prepared is kept, and a copy that waits
    /// already for the same popup stays: nothing changes a copy while it waits.
    /// </summary>
    public void PreparePopup(string name, string? theme = null)
    {
        if (preparedPopup is not { } prepared || prepared.Name != name || prepared.Theme != theme)
            preparedPopup = (name, theme, Template(name, theme).Duplicate());
    }

    /// <summary>Whether a copy of the popup made ahead waits for the next <see cref="CreatePopup"/> of it.</summary>
    public bool IsPrepared(string name, string? theme = null) =>
        preparedPopup is { } prepared && prepared.Name == name && prepared.Theme == theme;

    private PopupController Template(string name, string? theme) =>
        PopupCollection.Find(name, theme) ?? throw new ArgumentException($"Unknown popup \"{name}\".", nameof(name));

    private void ListAsActive(string name, PopupController popup)
    {
        if (AutoManageBackShade && popup is { ManagedBackground: true, BackgroundVisible: true })
        {
            foreach (var (_, lower) in ActivePopups)
                lower.HideBackground(popup.GetBackgroundFadeInDuration());
        }

        ActivePopups.Add((name, popup));
        popup.Closing += () => OnPopupClosing(name, popup);
    }

    private void ListAsVisible(string name, PopupController popup)
    {
        VisiblePopups.Add((name, popup));
        popup.Closed += () =>
        {
            // A popup can be destroyed outright, without ever closing.
            OnPopupClosing(name, popup);
            VisiblePopups.Remove((name, popup));
        };
    }

    private void OnPopupClosing(string name, PopupController popup)
    {
        if (!this.IsAlive() || !ActivePopups.Remove((name, popup)))
            return;

        RefreshCovers();
        if (AutoManageBackShade && popup.ManagedBackground)
        {
            ActivePopups
                .Select(entry => entry.Popup)
                .LastOrDefault(lower => lower.ManagedBackground)
                ?.ShowBackground(popup.GetBackgroundFadeOutDuration());
        }
    }

    // Whatever a popup brings to the front of the screen goes back beneath the shade of a popup that opens over it,
    // even while it plays its way out: only the shades of popups that have not begun to close take clicks.
    private void RefreshCovers()
    {
        var covered = false;
        for (var i = VisiblePopups.Count - 1; i >= 0; i--)
        {
            if (VisiblePopups[i].Popup.OrNull() is not { } popup)
                continue;
            popup.SetCovered(covered);
            covered |= popup.BackgroundEnabled && popup.State < PopupState.Closing;
        }
    }
}
