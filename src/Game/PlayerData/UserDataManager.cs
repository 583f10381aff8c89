using Newtonsoft.Json;
using Quorvel.Services;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Snapshots;
using Zentor.PlayerData.Worlds;

namespace Zentor.PlayerData;

/// <summary>The front door to the player's progress: the profile, the worlds, and both together as a snapshot.</summary>
public sealed class UserDataManager : SingletonBase<UserDataManager>
{
    private UserDataManager() { }

    public Profile Profile => ProfileManager.Instance.ActiveProfile;

    public IEnumerable<(string Id, World World)> Worlds => WorldsManager.Instance.AllLoadedWorlds;

    public void SaveProfile() => ProfileManager.Instance.Save();

    public void LoadProfile() => ProfileManager.Instance.Load();

    public void CreateProfile() => ProfileManager.Instance.Reset();

    public World GetWorld(string id) => WorldsManager.Instance.Get(id);

    public World LoadWorld(string id) => GetWorld(id);

    public void SaveWorld(string id) => WorldsManager.Instance.Save(id);

    /// <summary>Starts the world afresh, and its building's completion reward with it.</summary>
    public bool RemoveWorld(string id)
    {
        WorldsManager.Instance.Reset(id);
        if (Profile.ForgetBuildingReward(id))
            SaveProfile();
        return true;
    }

    public bool WorldExists(string id) => WorldsManager.Instance.Exists(id);

    /// <summary>The live profile and the live objects of the saved worlds, not copies.</summary>
    public UserDataSnapshot CreateReferenceSnapshot() =>
        new()
        {
            ProfileObject = Profile,
            WorldsObjects = WorldsManager.Instance.AllSavedWorlds.ToDictionary(id => id, GetWorld),
        };

    public string CreateJsonSnapshot() => JsonConvert.SerializeObject(CreateReferenceSnapshot());

    public UserDataSnapshot CreateInstanceSnapshot() => UserDataSnapshot.FromJson(CreateJsonSnapshot());

    /// <exception cref="ArgumentException">A world's id is not a plain file name. Nothing has been replaced.</exception>
    public void ReplaceWithSnapshot(UserDataSnapshot snapshot)
    {
        var worlds = snapshot.WorldsObjects ?? [];
        WorldId.Validate(worlds.Keys);
        ProfileManager.Instance.Replace(snapshot.ProfileObject);
        WorldsManager.Instance.ReplaceAllWorlds(worlds);
    }
}
