/*
 * Builds element records of the concrete type that the JSON asks for, while writing is left to the
 * serializer's default handling. ReadJson buffers the object, looks up its kind, has
 * ElementFactory create the matching record and then fills that record from the buffer.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentor.Board.Model.Sources;

/// <summary>Reads each element into the kind of record that its "k" member calls for.</summary>
internal sealed class ElementRecordConverter : JsonConverter
{
    private const string KindKey = "k";

    public override bool CanWrite => false;

    /// <summary>
    /// An exact match: members declared as a derived record are read without this converter.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(M3ElementModel);

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        // The whole object is loaded first because the kind may stand after other members.
        var json = JObject.Load(reader);
        if (json[KindKey] is not { Type: JTokenType.Integer } kind)
            throw new JsonSerializationException($"The element at '{reader.Path}' has no kind.");

        var record = ElementFactory.Create((M3ElementKind)(int)kind).CreateModelInstance();
        // The incoming reader is already past the object, so the members are replayed from the
        // buffer.
        using var members = json.CreateReader();
        serializer.Populate(members, record);
        return record;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
