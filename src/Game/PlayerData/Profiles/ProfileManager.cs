using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Saves;
using Quorvel.Services;

namespace Zentor.PlayerData.Profiles;

/// <summary>Owns the one live profile and its file. The first use loads it.</summary>
public sealed class ProfileManager : SingletonBase<ProfileManager>
{
    public const int CurrentProfileVersion = 2;
    public const string DefaultProfileName = "default";
    public const string ProfileExtension = ".profile";

    private SaveFile<Profile> _file;

    private ProfileManager()
    {
        _file = Open(GetDefaultProfilePath());
        Load();
    }

    public event Action<Profile>? ProfileReplacing;

    /// <summary>Raised with the previous profile and the new one.</summary>
    public event Action<Profile, Profile>? ProfileReplaced;
    public event Action<Profile>? ProfileSaving;

    /// <summary>Also raised after a write that failed: the backend's copy is then all the more worth updating.</summary>
    public event Action<Profile>? ProfileSaved;

    public Profile ActiveProfile => _file.Instance!;

    /// <summary>Whether the profile was started over because its file and backup were there but could not be read.</summary>
    public bool IsUnreadable => _file.IsUnreadable;

    public static string GetProfileDirectory() => UserDataFiles.Folder;

    public static string GetDefaultProfilePath() =>
        Path.Combine(GetProfileDirectory(), DefaultProfileName + ProfileExtension);

    public static Profile CreateDefault() => new() { Version = CurrentProfileVersion, IsAnalyticsEnabled = true };

    public void Load() => Load(GetDefaultProfilePath());

    public void Load(string path)
    {
        if (_file.Path != path)
            _file = Open(path);

        if (!_file.Load())
        {
            _file.StartOver(CreateDefault());
        }
        else if (ActiveProfile.Version < CurrentProfileVersion)
        {
            ProfileMigrate.Migrate(ActiveProfile);
            _file.Save();
        }
    }

    /// <summary>
    /// Whether what the player gains now, such as bought crystals, would be kept: the profile's file took its last
    /// save (or, before any, the folder took a file at start), or it can be written again now; and no save that the
    /// disk refused waits ahead of the one that would keep them.
    /// </summary>
    public bool CanKeepGains()
    {
        // A win's save still with the saves' writer has not told yet whether it took.
        SaveWriter.Default.WaitUntilWritten();
        return !Application.IsDataReadOnly
            && SaveWriter.Default.CatchUp()
            && ((_file.LastSaveTook ?? Application.WasDataWritable) || _file.CanWrite());
    }

    /// <returns>Whether the file took the profile; a failure is logged and leaves the file as it was.</returns>
    public bool Save()
    {
        ProfileSaving?.Invoke(ActiveProfile);
        _file.Save();
        ProfileSaved?.Invoke(ActiveProfile);
        return _file.LastSaveTook == true;
    }

    /// <summary>
    /// Takes the profile's contents now and has them written on the saves' writer, after the saves handed in before.
    /// </summary>
    /// <returns>The writer's mark that tells when the profile is written.</returns>
    public long SaveInBackground()
    {
        ProfileSaving?.Invoke(ActiveProfile);
        var mark = _file.SaveInBackground();
        ProfileSaved?.Invoke(ActiveProfile);
        return mark;
    }

    /// <summary>Writes another profile in place of this one. Given none, deletes the files and starts over.</summary>
    public void Replace(Profile? profile)
    {
        var previous = ActiveProfile;
        ProfileReplacing?.Invoke(previous);
        if (profile is null)
            Reset();
        else
            _file.Replace(profile);
        ProfileReplaced?.Invoke(previous, ActiveProfile);
    }

    /// <summary>Deletes the files and leaves a default profile in memory, without telling anyone.</summary>
    public void Reset()
    {
        _file.Remove();
        _file.StartOver(CreateDefault());
    }

    private static SaveFile<Profile> Open(string path) => UserDataFiles.Protected<Profile>(path);
}
