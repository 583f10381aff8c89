using Newtonsoft.Json;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    /// <summary>
    /// The worlds of the buildings whose completion reward has been given. The note is saved with the reward, so that
    /// an end played again after a crash, before its world recorded it as played, does not give the reward twice.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public HashSet<string>? RewardedBuildings { get; set; }

    /// <returns>False when the completion reward of the building with this world has been given before.</returns>
    public bool TryNoteBuildingReward(string worldId) => (RewardedBuildings ??= []).Add(worldId);

    /// <summary>For a building whose world starts afresh, which earns its reward again.</summary>
    /// <returns>Whether there was a note to forget.</returns>
    public bool ForgetBuildingReward(string worldId) => RewardedBuildings?.Remove(worldId) ?? false;
}
