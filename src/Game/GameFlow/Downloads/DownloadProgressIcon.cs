/*
 * Polls LocationDownloadManager every frame for one Location, animates the ring in or out when the
 * answer changes, and updates the percentage while it is shown. BuildingDownloadingWatcher sets
 * Location just after creating the icon; while it is null, updates do nothing.
 */
using Quorvel.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.UI.Framework;

namespace Zentor.GameFlow.Downloads;

/// <summary>A ring on the map that fills while a location is being downloaded, and is hidden otherwise.</summary>
public sealed class DownloadProgressIcon : Component
{
    private bool _shown;

    public Label ProgressText { get; set; } = null!;

    public SimpleAnimation Animator { get; set; } = null!;

    public Image ProgressBar { get; set; } = null!;

    public Location? Location { get; set; }

    public void SetProgress(float fraction)
    {
        ProgressText.ShowPercent(fraction);
        ProgressBar.FillAmount = fraction;
    }

    protected override void OnStart()
    {
        // Puts the icon at the very start of its show animation, the look it keeps until a
        // download is seen.
        Animator.Sample(ShadedView.ShowStateName, 0f);
        SetProgress(0f);
    }

    protected override void OnUpdate()
    {
        if (Location is null)
            return;

        // Only a difference flips _shown, so each animation is started once per change and not
        // restarted every frame.
        if (_shown != LocationDownloadManager.IsDownloading(Location))
        {
            _shown = !_shown;
            Animator.Replay(_shown ? ShadedView.ShowStateName : ShadedView.HideStateName);
        }
        if (_shown)
            SetProgress(LocationDownloadManager.GetProgress(Location));
    }
}
