/*
 * Compares the number of pending notes with the last one shown at each update, and touches the
 * badge only when it differs.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData;

namespace Zentor.UI.Tablet;

/// <summary>The notes button's badge, which counts the notes not yet seen.</summary>
public sealed class TabletNotesMenuButton : Component
{
    /// <summary>
    /// No count is -1, so the first update writes the badge even when nothing is pending.
    /// </summary>
    private int _lastCount = -1;

    public SceneObject? NotifyContainer { get; set; }

    public Label? PendingCounter { get; set; }

    protected override void OnUpdate()
    {
        var count = UserDataManager.Instance.Profile.Journal.PendingNotes.Count;
        if (count == _lastCount)
            return;
        _lastCount = count;
        NotifyContainer?.SetActive(count > 0);
        PendingCounter?.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
