using System.Collections;
using System.Diagnostics;
using Newtonsoft.Json;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Quorvel.Threading;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Snapshots;
using Zentor.PlayerData.Worlds;
using Zentor.Services.Backend.Client;

namespace Zentor.Services.Backend;

/// <summary>
/// Keeps the progress on the device and the backend's copy in step: uploads after saves and now and then, downloads once
/// at login, and settles a difference by itself or, when it cannot, by the player's choice.
/// </summary>
public sealed class ProfileSyncService : AbstractServiceWithSettings<ProfileSyncService, ProfileSyncServiceSettings>
{
    /// <summary>Where a synchronisation stands.</summary>
    public enum SyncState
    {
        NotSynchronized = 0,
        Synchonized = 1,
        Uploading = 2,
        Downloading = 3,
        Conflicted = 4,
    }

    /// <summary>The side that a profile came from.</summary>
    public enum ProfileSource
    {
        Unknown = 0,
        Local = 1,
        Remote = 2,
    }

    public delegate void ProfileSynchronizedEventHandler(ProfileSource source);

    private readonly UlvoLogger _log = new("profile-sync-service");
    private SyncState _state;
    private ProfileSource _selectedSource = ProfileSource.Local;
    private UserDataSnapshot? _remoteProfile;
    private bool _skipRemoteProfileValidationBeforeForNextUpload;
    private bool _skipUploadTimerForNextUpload;
    private bool _uploadScheduled;
    private bool _downloadScheduled;
    private float _lastProfileUploadedTime;
    private float _lastSavedTime = float.NegativeInfinity;

    // When the saves' settling began to hold the scheduled upload, which was otherwise due; NaN while nothing is held.
    private float _heldSince = float.NaN;

    // The running upload's answer: null until the backend has given it.
    private bool? _uploadAnswer;
    private bool _isNetworkError;
    private bool _isLossGivenBack;

    // The profile started over has been paid for since, though it got no further than the backend's copy: neither may
    // silently replace the other, so the player chooses, until a choice is made.
    private bool _isProfileChoiceDue;
    private UserDataComparer? _userDataComparer;
    private ICityProgress? _city;

    public event Action<SyncState>? StateChanged;

    /// <summary>Raised after each completed synchronisation, with the side that was kept.</summary>
    public event ProfileSynchronizedEventHandler? Synchronized;

    /// <summary>What decides between two copies; the active settings' city when none is given.</summary>
    public ICityProgress? City { get; set; }

    public SyncState State
    {
        get => _state;
        set
        {
            _state = value;
            StateChanged?.Invoke(value);
        }
    }

    /// <summary>What was last downloaded, until it has been settled.</summary>
    public UserDataSnapshot? RemoteProfile => _remoteProfile;

    public UserDataSnapshot? RemoteUserData => _remoteProfile;

    /// <summary>
    /// Whether a transfer is running, or one is scheduled that can start: progress saved since the last upload waits
    /// for the cooldown after it.
    /// </summary>
    public bool IsTransferPending =>
        _state is SyncState.Uploading or SyncState.Downloading
        || ((_uploadScheduled || _downloadScheduled) && CanStartTransfer);

    private float TimeSinceLastUpload => Time.RealNow - _lastProfileUploadedTime;

    // An upload asked for at once, as a login's or one after a download that kept the device's copy, goes at once.
    // One that saves asked for waits for the cooldown after the last upload.
    private bool IsPastCooldown => _skipUploadTimerForNextUpload || TimeSinceLastUpload > Settings.UploadCooldown;

    // A copy of the game that does not hold the data folder keeps the online copy out of its reach too.
    private bool CanStartTransfer =>
        !Application.IsDataReadOnly
        && DravikClientManager.Instance.Player is { State: AuthenticationStateType.Authenticated }
        && _state is SyncState.NotSynchronized or SyncState.Synchonized
        && (
            Settings.SyncProfileWithoutConversionData
            || ProfileManager.Instance.ActiveProfile.ConversionData is not null
        );

    public void ScheduleUpload(bool skipRemoteProfileValidation, bool skipUploadTimer)
    {
        _skipRemoteProfileValidationBeforeForNextUpload = skipRemoteProfileValidation;
        _skipUploadTimerForNextUpload = skipUploadTimer;
        _uploadScheduled = true;
    }

    public void ScheduleDownload() => _downloadScheduled = true;

    /// <summary>Takes the player's choice between two progresses.</summary>
    /// <exception cref="InvalidOperationException">There is no conflict to settle.</exception>
    public void ResolveConflict(ProfileSource source)
    {
        if (_state != SyncState.Conflicted)
            throw new InvalidOperationException("Profile synchronized not in conflicted state.");
        _selectedSource = source;
    }

    protected override void OnInitialize()
    {
        _city = City ?? ZentorSettingsProvider.Instance.Settings.ActiveCityConfig;
        _userDataComparer = new UserDataComparer(_city);
        ProfileManager.Instance.ProfileSaved += _ => OnSaved(Settings.SyncOnProfileChanged);
        WorldsManager.Instance.WorldSaved += (_, _) => OnSaved(Settings.SyncOnLocationChanged);
        AppEventsHook.Instance.StartRoutine(UpdateLoop());
    }

    // A save makes an earlier schedule that skipped the check and the timer a checked, timed one.
    private void OnSaved(bool enabled)
    {
        if (!enabled)
            return;
        _lastSavedTime = Time.RealNow;
        ScheduleUpload(skipRemoteProfileValidation: false, skipUploadTimer: false);
    }

    private IEnumerator UpdateLoop()
    {
        while (true)
        {
            if (_uploadScheduled && CanStartTransfer && IsPastCooldown && !IsHeldBySaves())
                AppEventsHook.Instance.StartRoutine(StartScheduledUpload());
            if (_downloadScheduled && CanStartTransfer)
            {
                AppEventsHook.Instance.StartRoutine(Download(canScheduleUpload: true, canScheduleDownload: true));
                _downloadScheduled = false;
            }
            if (CanStartTransfer && TimeSinceLastUpload > Settings.AuthUploadScheduleCooldown)
                ScheduleUpload(skipRemoteProfileValidation: false, skipUploadTimer: false);

            yield return _isNetworkError ? Wait.RealSeconds(Settings.NetworkErrorCooldown) : null;
        }
    }

    /// <summary>
    /// Sends, as the game quits, the upload that only the saves' settling still holds, and waits a moment for the answer
    /// of one already running, so that a save made just before quitting reaches the backend in this run. What the
    /// cooldown holds stays for the next start, which finds this device's copy online and sends its own. The local files
    /// are not touched: an upload that fails or is not answered in time leaves them as they are.
    /// </summary>
    public void SendHeldUploadAsTheGameQuits()
    {
        if (_state == SyncState.Uploading)
            AnswerBeforeQuitting(null);
        else if (_uploadScheduled && CanStartTransfer && _state == SyncState.Synchonized && IsPastCooldown)
            AnswerBeforeQuitting(StartScheduledUpload());
    }

    // Holds, once in step with the backend, an upload that saves asked for until they have been quiet a moment, so that
    // a burst of them goes up once; but no longer than the longest hold from when it began, so that saves that keep
    // coming cannot keep their progress from the backend. The hold is measured from when the cooldown let it go.
    private bool IsHeldBySaves()
    {
        var now = Time.RealNow;
        if (
            _skipUploadTimerForNextUpload
            || _state != SyncState.Synchonized
            || now - _lastSavedTime >= Settings.SaveSettleSeconds
        )
            return false;
        if (float.IsNaN(_heldSince))
            _heldSince = now;
        return now - _heldSince < Settings.SaveHoldLimitSeconds;
    }

    private IEnumerator StartScheduledUpload()
    {
        var upload = Upload(_skipRemoteProfileValidationBeforeForNextUpload);
        _skipRemoteProfileValidationBeforeForNextUpload = false;
        _skipUploadTimerForNextUpload = false;
        _uploadScheduled = false;
        _heldSince = float.NaN;
        return upload;
    }

    // Turns the upload without frames, running the answers that the backend queues for the main thread meanwhile. A
    // dispatcher already let go of, with its scene, runs nothing more: what it held is not answered.
    private void AnswerBeforeQuitting(IEnumerator? upload)
    {
        var waited = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(Settings.QuitUploadLimitSeconds);
        var dispatcher = MainThreadDispatcher.Instance.OrNull();
        while (upload?.MoveNext() ?? _uploadAnswer is null)
        {
            if (dispatcher is null || waited.Elapsed >= limit)
            {
                _log.Warn("Quit before the backend answered the upload; the next start sends the progress");
                return;
            }
            dispatcher.RunQueued(limit - waited.Elapsed);
        }
        if (_uploadAnswer != true)
            _log.Warn("The upload failed as the game quit; the next start sends the progress");
    }

    private IEnumerator Upload(bool skipRemoteProfileValidation)
    {
        if (
            _state == SyncState.NotSynchronized
            && !skipRemoteProfileValidation
            && !Settings.AlwaysSkipValidationOnUpload
        )
        {
            yield return Download(canScheduleUpload: false, canScheduleDownload: false);
            if (_state != SyncState.Synchonized || _selectedSource == ProfileSource.Remote)
                yield break;
        }

        State = SyncState.Uploading;
        _uploadAnswer = null;
        DravikClientManager.Instance.Player!.UploadPlayerData(
            UserDataManager.Instance.CreateJsonSnapshot(),
            success =>
            {
                _isNetworkError = !success;
                _uploadAnswer = success;
            }
        );
        while (_uploadAnswer is null)
            yield return null;

        if (_uploadAnswer != true)
        {
            State = SyncState.NotSynchronized;
            yield break;
        }
        _selectedSource = ProfileSource.Local;
        _log.Info("Profile synchronized (uploaded to server)");
        _lastProfileUploadedTime = Time.RealNow;
        State = SyncState.Synchonized;
        DravikClientManager.Instance.OnSynchronized(false);
        Synchronized?.Invoke(ProfileSource.Local);
    }

    private IEnumerator Download(bool canScheduleUpload, bool canScheduleDownload)
    {
        State = SyncState.Downloading;
        _selectedSource = ProfileSource.Unknown;
        var reply = RequestRemote();
        while (!reply.IsFinished)
            yield return null;

        if (reply.IsParsed)
        {
            SelectSource(reply.IsOwnUpload);
            var comparedAt = Time.RealNow;
            while (
                _selectedSource == ProfileSource.Unknown
                && Time.RealNow - comparedAt <= Settings.TimeForConflictResolution
            )
                yield return null;
        }
        else if (!reply.IsInvalid && canScheduleDownload)
            ScheduleDownload();

        if (!TryKeepSelected(canScheduleUpload))
        {
            _log.Warn("Profile synchronization failed");
            State = SyncState.NotSynchronized;
            yield break;
        }
        _remoteProfile = null;
        State = SyncState.Synchonized;
        DravikClientManager.Instance.OnSynchronized(_selectedSource == ProfileSource.Remote);
        Synchronized?.Invoke(_selectedSource);
    }

    /// <summary>Asks the backend for its copy, kept in <see cref="RemoteProfile"/> once it has been read.</summary>
    private RemoteReply RequestRemote()
    {
        var reply = new RemoteReply();
        DravikClientManager.Instance.Player!.DownloadPlayerData(
            (success, data, _, _) =>
            {
                reply.IsFinished = true;
                _isNetworkError = !success;
                if (!success)
                    return;
                reply.IsOwnUpload = Player.IsSentFromHere(data);
                try
                {
                    _remoteProfile = ParseRemote(data);
                    reply.IsParsed = true;
                }
                catch (JsonException exception)
                {
                    reply.IsInvalid = true;
                    _log.Warn("Failed parse remote profile: " + exception.Message);
                }
            }
        );
        return reply;
    }

    /// <summary>Picks the side to keep when the comparison can; otherwise the state says the player must.</summary>
    private void SelectSource(bool isOwnUpload)
    {
        var local = UserDataManager.Instance.CreateReferenceSnapshot();
        if (!_isLossGivenBack)
        {
            _isLossGivenBack = true;
            local = GiveBackUnreadable(local, _remoteProfile!) ?? local;
        }
        var verdict = _userDataComparer!.Compare(local, _remoteProfile);
        // A copy this device sent is an earlier state of its own progress: whatever it is ahead in was spent
        // since, so neither keeping it nor offering it as a choice may bring that back.
        if (
            verdict is UserDataComparer.Result.Remote or UserDataComparer.Result.PlayerActionRequired
            && isOwnUpload
            && !IsFurther(_remoteProfile!, local)
        )
            verdict = UserDataComparer.Result.Local;
        if (_isProfileChoiceDue)
            verdict = UserDataComparer.Result.PlayerActionRequired;
        switch (verdict)
        {
            case UserDataComparer.Result.Local or UserDataComparer.Result.Equal:
                _selectedSource = ProfileSource.Local;
                break;
            case UserDataComparer.Result.Remote:
                _selectedSource = ProfileSource.Remote;
                break;
            default:
                State = SyncState.Conflicted;
                break;
        }
    }

    /// <returns>False when no side was chosen in time, or the backend's copy could not be taken.</returns>
    private bool TryKeepSelected(bool canScheduleUpload)
    {
        switch (_selectedSource)
        {
            case ProfileSource.Remote when TryAdoptRemote():
                _log.Info("Profile synchronized (remote progress replaced local)");
                _isProfileChoiceDue = false;
                return true;
            case ProfileSource.Local:
                _log.Info("Profile synchronized (local progress selected)");
                _isProfileChoiceDue = false;
                if (canScheduleUpload && Settings.UploadWhenSyncedUsingLocal)
                    ScheduleUpload(skipRemoteProfileValidation: true, skipUploadTimer: true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Takes from the backend's copy the profile or the worlds that this device found damaged as it started, so that a
    /// damaged file costs only what it held since the last upload: compared whole, a town that had lost a building
    /// would give up the profile's later purchases for the older copy, and a profile started over would be sent over
    /// the copy that still holds the player's levels. One that has been played since and got further than that copy
    /// is kept, and the comparison weighs it as it stands. A profile started over and paid for since, and no further
    /// than that copy, is left to the player's choice: taking the copy back would lose the purchase, and keeping the
    /// profile the levels.
    /// </summary>
    /// <returns>The device's progress with what was given back, or null when nothing was.</returns>
    private UserDataSnapshot? GiveBackUnreadable(UserDataSnapshot local, UserDataSnapshot remote)
    {
        if (remote.ProfileObject is not { } there)
            return null;
        var profiles = ProfileManager.Instance;
        var isProfileLost = profiles.IsUnreadable;
        var here = profiles.ActiveProfile;
        var isProfileFurther = isProfileLost && here.LevelCounter > there.LevelCounter;
        _isProfileChoiceDue = isProfileLost && !isProfileFurther && here.Payments > 0;
        if (_isProfileChoiceDue)
            _log.Warn(
                "Left to the player's choice, as it was started over and paid for since, and no further than the "
                    + "backend's copy: the profile"
            );
        isProfileLost &= !isProfileFurther && !_isProfileChoiceDue;
        // The worlds of another meta game mean nothing to this one.
        var lostWorlds =
            isProfileLost || UserDataComparer.IsNewMeta(there) == UserDataComparer.IsNewMeta(profiles.ActiveProfile)
                ? WorldsManager.Instance.UnreadableWorlds.Where(id => remote.FindWorld(id) is not null).ToList()
                : [];
        var furtherWorlds = lostWorlds.Where(id => IsFurtherHere(local, id, remote.FindWorld(id)!)).ToList();
        var worlds = lostWorlds.Except(furtherWorlds).ToList();
        if (isProfileFurther || furtherWorlds.Count > 0)
        {
            var kept = isProfileFurther ? furtherWorlds.Prepend("the profile") : furtherWorlds;
            _log.Warn(
                "Kept as played since they were started over, as they got further than the backend's copy: "
                    + string.Join(", ", kept)
            );
        }
        if (!isProfileLost && worlds.Count == 0)
            return null;

        var givenBack = isProfileLost ? worlds.Prepend("the profile") : worlds;
        _log.Warn(
            $"Taken back from the backend's copy, as this device could not read them: {string.Join(", ", givenBack)}"
        );
        if (isProfileLost)
            profiles.Replace(there);
        foreach (var id in worlds)
            WorldsManager.Instance.Replace(id, remote.FindWorld(id));
        return UserDataManager.Instance.CreateReferenceSnapshot();
    }

    // Whether the town stands further with the device's world than with the backend's copy of it in its place.
    private bool IsFurtherHere(UserDataSnapshot local, string id, World there)
    {
        var here = _city!.CalculateProgress(local.FindWorld);
        var withThere = _city.CalculateProgress(other => other == id ? there : local.FindWorld(other));
        return !Scalar.Approximately(here, withThere) && here > withThere;
    }

    // The copy that this device sent last is ahead only in what has been spent since, unless the device has lost levels
    // or the town's progress, as a reset would: keeping it would undo purchases.
    private bool IsFurther(UserDataSnapshot remote, UserDataSnapshot local) =>
        remote.ProfileObject is { } there
        && (
            local.ProfileObject is not { } here
            || there.LevelCounter > here.LevelCounter
            || _city!.CalculateProgress(remote.FindWorld) > _city.CalculateProgress(local.FindWorld)
        );

    // A copy that names a world by a path is refused whole, and the device's progress stays as it was.
    private bool TryAdoptRemote()
    {
        try
        {
            UserDataManager.Instance.ReplaceWithSnapshot(_remoteProfile!);
            return true;
        }
        catch (ArgumentException exception)
        {
            _log.Warn("Failed parse remote profile: " + exception.Message);
            return false;
        }
    }

    // An account that holds no progress yet answers with an empty text: a snapshot without a profile.
    private static UserDataSnapshot ParseRemote(string? data) =>
        string.IsNullOrEmpty(data) ? new UserDataSnapshot() : UserDataSnapshot.FromJson(data);

    /// <summary>How the backend answered a download, filled in by its callback.</summary>
    private sealed class RemoteReply
    {
        public bool IsFinished { get; set; }

        /// <summary>The copy was read, and waits in <see cref="RemoteProfile"/>.</summary>
        public bool IsParsed { get; set; }

        /// <summary>The backend answered with a copy that cannot be read, which is not asked for again.</summary>
        public bool IsInvalid { get; set; }

        /// <summary>The copy is the last one that this device sent.</summary>
        public bool IsOwnUpload { get; set; }
    }
}
