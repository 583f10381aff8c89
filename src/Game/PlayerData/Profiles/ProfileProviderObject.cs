using Quorvel.Platform.Assets;

namespace Zentor.PlayerData.Profiles;

/// <summary>The profile, for scene objects and assets that are given their collaborators.</summary>
public sealed class ProfileProviderObject : Asset
{
    public Profile Profile => UserDataManager.Instance.Profile;

    public void Save() => UserDataManager.Instance.SaveProfile();

    /// <summary>For testers: wipes the profile and the main buildings' worlds.</summary>
    public void Reset()
    {
        foreach (var worldId in PlayerDataPorts.City?.MainFlowWorldIds ?? [])
            UserDataManager.Instance.RemoveWorld(worldId);
        UserDataManager.Instance.CreateProfile();
        Save();
    }
}
