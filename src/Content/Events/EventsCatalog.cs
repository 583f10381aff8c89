using Newtonsoft.Json;
using Quorvel.Platform.Assets;
using Zentor.LiveOps.Events;

namespace Zentor.Content.Events;

/// <summary>The timed events as "assets/Configs/events" tunes them. Both metas share it; the helping hand keeps to the old one by its own rule.</summary>
public static class EventsCatalog
{
    public const string File = "Configs/events";

    public static EventsConfig Read() =>
        JsonConvert.DeserializeObject<EventsConfig>(AssetLibrary.Require<TextAsset>(File).Text)
        ?? throw new InvalidDataException($"{File} holds no events.");
}
