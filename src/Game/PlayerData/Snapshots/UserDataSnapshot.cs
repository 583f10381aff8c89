/*
 * Carries the profile and the worlds by id through JSON, and looks up single worlds for code that
 * compares snapshots.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.PlayerData.Snapshots;

/// <summary>The player's whole progress, as the backend keeps it in one JSON text.</summary>
[DataContract]
public sealed class UserDataSnapshot
{
    [DataMember]
    public Profile? ProfileObject;

    [DataMember]
    public Dictionary<string, World>? WorldsObjects = [];

    /// <summary>
    /// The JSON text "null" deserializes to null without an error, so it is turned into an
    /// exception here.
    /// </summary>
    public static UserDataSnapshot FromJson(string json) =>
        JsonConvert.DeserializeObject<UserDataSnapshot>(json)
        ?? throw new JsonSerializationException("The text holds no snapshot.");

    public World? FindWorld(string id) => WorldsObjects?.GetValueOrDefault(id);
}
