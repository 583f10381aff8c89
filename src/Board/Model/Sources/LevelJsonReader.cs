using Newtonsoft.Json;

namespace Zentor.Board.Model.Sources;

/// <summary>Refuses a null among a list's entries, while it can still say where it stands.</summary>
internal sealed class LevelJsonReader(string text) : JsonTextReader(new StringReader(text))
{
    public override bool Read()
    {
        var hasToken = base.Read();
        if (TokenType == JsonToken.Null && Path.EndsWith(']'))
            throw new JsonSerializationException($"The entry at '{Path}' is null.");
        return hasToken;
    }
}
