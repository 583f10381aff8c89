using System.Globalization;
using Quorvel.Platform.UI;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Snapshots;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Popups;

namespace Zentor.Services.Backend;

/// <summary>Lets the player choose between the progress on this device and the one kept online, when each is ahead.</summary>
public sealed class SelectUserDataPopup : PopupController
{
    public const string LocalKey = "local";
    public const string RemoteKey = "remote";
    public const string CallbackKey = "callback";

    private UserDataSnapshot? _local;
    private UserDataSnapshot? _remote;
    private Action<ProfileSyncService.ProfileSource>? _callback;
    private ProfileSyncService.ProfileSource _selected;

    public UserDataView LocalView { get; set; } = new();

    public UserDataView RemoteView { get; set; } = new();

    /// <summary>How the town's progress is counted; the active settings' city when none is given.</summary>
    public ICityProgress? City { get; set; }

    public override void Init(PopupArgs? args)
    {
        _local = args?.Get<UserDataSnapshot>(LocalKey);
        _remote = args?.Get<UserDataSnapshot>(RemoteKey);
        _callback = args?.Get<Action<ProfileSyncService.ProfileSource>>(CallbackKey);
        _selected = ProfileSyncService.ProfileSource.Unknown;
        var city = City ?? ZentorSettingsProvider.Instance.Settings.ActiveCityConfig;
        LocalView.Fill(_local, city);
        RemoteView.Fill(_remote, city);
    }

    public void LocalSelected() => Select(ProfileSyncService.ProfileSource.Local);

    public void RemoteSelected() => Select(ProfileSyncService.ProfileSource.Remote);

    protected override void OnClosing()
    {
        if (_selected == ProfileSyncService.ProfileSource.Unknown)
            Answer(ProfileSyncService.ProfileSource.Unknown);
        base.OnClosing();
    }

    private void Select(ProfileSyncService.ProfileSource source)
    {
        if (_selected != ProfileSyncService.ProfileSource.Unknown || State >= PopupState.Closing)
            return;
        _selected = source;
        Answer(source);
        Close();
    }

    // A choice made after the window for it has closed changes nothing; the popup still closes.
    private void Answer(ProfileSyncService.ProfileSource source)
    {
        try
        {
            _callback?.Invoke(source);
        }
        catch (InvalidOperationException) { }
    }
}

/// <summary>What one copy of the progress holds: crystals, coins, levels won, and how far the town is restored.</summary>
public sealed class UserDataView
{
    public Label? Crystals { get; set; }
    public Label? Coins { get; set; }
    public Label? Level { get; set; }
    public Label? Progress { get; set; }
    public ProgressBar? ProgressBar { get; set; }

    public void Fill(UserDataSnapshot? snapshot, ICityProgress city)
    {
        var profile = snapshot?.ProfileObject;
        var progress = snapshot is null ? 0f : Math.Clamp(city.CalculateProgress(snapshot.FindWorld), 0f, 1f);
        Crystals?.Text = (profile?.Crystals ?? 0).ToString(CultureInfo.InvariantCulture);
        Coins?.Text = (profile?.Coins ?? 0).ToString(CultureInfo.InvariantCulture);
        Level?.Text = (profile?.LevelCounter ?? 0).ToString(CultureInfo.InvariantCulture);
        Progress?.Text = ((int)MathF.Round(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        ProgressBar?.Amount = progress;
    }
}
