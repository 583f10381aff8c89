using Newtonsoft.Json;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;
using Zentor.Content.Shop;
using Zentor.GameFlow.Match;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;
using Zentor.Services.Adverts;
using Zentor.Services.Backend.Server;

namespace Zentor.Desktop.Startup;

/// <summary>Has other cores compile the libraries that the first frames need, while this one opens the window.</summary>
internal static class WarmUp
{
    private const string Picture = "art/ui/buttons/green.svg";

    public static void Begin()
    {
        CodePrimer.Begin();
        Background.Run(() => Sprite.FromSvg(Picture, AssetFiles.ReadText(Picture)).ToImage().Dispose());
        Background.Run(() => JsonConvert.DeserializeObject<Profile>(JsonConvert.SerializeObject(new Profile())));
        Background.Run(() => JsonConvert.SerializeObject(LevelRecord()));
        ReadConfigurationsAhead();
        // The preferences are written, with their serialiser studied for the first time, as the player's account is
        // made; the game clock asks the server for its time before the loading screen is built.
        Background.Run(() => System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string>()));
        Background.Run(() =>
            SerializationUtility.MessagePackLZ4Deserialize<ServerTimeResponse>(
                SerializationUtility.MessagePackLZ4Serialize(new ServerTimeResponse())
            )
        );
    }

    /// <summary>
    /// The serialiser studies each type the first time that it reads one, and the loading screen waits on the main
    /// thread for the configurations that it reads: read here, each is studied once on another core while the window
    /// opens. What is read is thrown away; a file that cannot be read is reported when the game reads it.
    /// </summary>
    private static void ReadConfigurationsAhead()
    {
        foreach (var read in Configurations)
            Background.Run(() =>
            {
                try
                {
                    read();
                }
                catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or JsonException)
                {
                    // The game's own reading says what is wrong with it, and what it does without.
                }
            });
    }

    /// <summary>Each reads one of the configurations that the start reads, as the game reads it.</summary>
    internal static readonly Func<object?>[] Configurations =
    [
        () => Read<EventsConfig>("Configs/events.json"),
        () => Read<UnlockQueue>("Configs/unlocks.json"),
        () => Read<TutorialsCollection>("Configs/board_tutorials.json"),
        () => Read<RewardsConfig>("Configs/rewards.json"),
        () => Read<LevelPackContainer>("levels/default.json"),
        () => Read<LevelBundleVersion>("levels/default.json"),
        // Both metas' catalogues have the same format; the placements that they name are looked up in the game's own
        // catalogue of adverts, which is made once the game runs.
        () => Read<ShopCatalog>("Configs/shop_new_meta.json", new PlacementSkipped()),
    ];

    private static T? Read<T>(string file, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(AssetFiles.ReadText(file), converters);

    /// <summary>Reads every advert placement as none.</summary>
    private sealed class PlacementSkipped : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(AdPlacement);

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
            null;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    // A level's record is first saved with its goals' results in the turn that wins it.
    private static PersistentState LevelRecord() =>
        new()
        {
            LevelState = new LevelState(0, LevelType.MainFlow, LevelDifficulty.Normal)
            {
                TaskResults = [new M3TaskResult(0, 1, "")],
                Result = new LevelResult(),
            },
        };
}
