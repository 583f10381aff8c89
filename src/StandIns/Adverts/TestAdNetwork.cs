/*
 * Plays a rewarded advert as a popup in the game's own UI and reports its course through events.
 * Start reads the placements that GetPlacementInfo searches, so until then ShowVideo finds none
 * and ends in VideoShowFailed. ShowVideo decides whether an advert may run; Play opens the
 * overlay, waits until it is gone, then raises closed and, if it was watched, rewarded. They share
 * _showing, the name of the running placement, or null.
 */
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.Services.Adverts;
using Zentor.Services.Adverts.Network;
using Zentor.UI;
using Zentor.UI.Framework;

namespace Zentor.StandIns.Adverts;

/// <summary>Stands in for the advert network, with one advert of our own that is never capped.</summary>
public sealed class TestAdNetwork : IAdNetwork
{
    private static readonly AdNetworkError CannotShow = new(1, "The test advert cannot be shown now.");

    private readonly UlvoLogger _log = new("test-adverts");
    private List<AdPlacementInfo> _placements = [];
    private string? _showing;

    public event Action? VideoOpened;
    public event Action? VideoClosed;
    public event Action<bool>? VideoAvailabilityChanged;
    public event Action<AdPlacementInfo>? VideoRewarded;
    public event Action<AdNetworkError>? VideoShowFailed;

    public int? AndroidApiLevel => null;

    public async void Start(string appKey)
    {
        // Read before the yield, so placements can be looked up as soon as Start returns, while
        // the availability event comes later.
        _placements = StandInTuning.Read<List<AdPlacementInfo>>("adverts");
        await Task.Yield();
        VideoAvailabilityChanged?.Invoke(true);
    }

    public void EnableAdapterDebugging() => _log.Info("There are no adapters to debug.");

    public void ValidateIntegration() => _log.Info("Placements: {0}", string.Join(", ", _placements));

    // The advert runs on frames, so it pauses with the game.
    public void OnApplicationPause(bool paused) { }

    public AdPlacementInfo? GetPlacementInfo(string placement) =>
        _placements.Find(info => info.PlacementName == placement);

    public bool IsCapped(string placement) => false;

    public async void ShowVideo(string placement)
    {
        await Task.Yield();

        // After a double click, the advert that is running answers for both.
        if (_showing == placement)
            return;

        // While "A" runs, a call for "B" gets past the check above but fails here, so it is
        // refused and "A" plays on.
        if (_showing is null && GetPlacementInfo(placement) is { } info && UIService.Instance.Controller is { } ui)
            await Play(info, ui);
        else
            VideoShowFailed?.Invoke(CannotShow);
    }

    private async Task Play(AdPlacementInfo info, UIController ui)
    {
        var args = new PopupArgs().Add(AdvertOverlay.RewardKey, AdReward.Parse(info));
        var overlay = (AdvertOverlay)ui.ShowPopup(AdvertOverlay.PopupName, args);
        // No await lies between ShowVideo's null check and this line, so another call resumed on
        // the same thread cannot open a second overlay.
        _showing = info.PlacementName;
        VideoOpened?.Invoke();

        await Wait.While(() => overlay.IsAlive());
        _showing = null;
        VideoClosed?.Invoke();
        if (overlay.WasWatched)
            VideoRewarded?.Invoke(info);
    }
}
