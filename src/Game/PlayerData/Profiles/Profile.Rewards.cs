using Newtonsoft.Json;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    /// <summary>
    /// The buildings whose completion reward has been given. The note is saved with the reward, so that an end played
    /// again after a crash, before its world recorded it as played, does not give the reward twice.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public HashSet<string>? RewardedBuildings { get; set; }

    /// <returns>False when the building's completion reward has been given before.</returns>
    public bool TryNoteBuildingReward(string buildingId) => (RewardedBuildings ??= []).Add(buildingId);
}
