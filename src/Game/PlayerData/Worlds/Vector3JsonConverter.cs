/*
 * Converts a vector to and from a JSON object by hand, so that only its three coordinates are
 * stored.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentor.PlayerData.Worlds;

/// <summary>Writes a vector as an object with the members x, y and z.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        new JObject
        {
            ["x"] = value.X,
            ["y"] = value.Y,
            ["z"] = value.Z,
        }.WriteTo(writer);

    public override Vector3 ReadJson(
        JsonReader reader,
        Type objectType,
        Vector3 existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        // Throws if the value is not an object. A missing member reads as 0, so {"x":1,"z":3}
        // gives (1, 0, 3).
        var members = JObject.Load(reader);
        return new Vector3(members.Value<float>("x"), members.Value<float>("y"), members.Value<float>("z"));
    }
}
