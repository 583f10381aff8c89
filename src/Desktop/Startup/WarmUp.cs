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
        ReadAhead<EventsConfig>("Configs/events.json");
        ReadAhead<UnlockQueue>("Configs/unlocks.json");
        ReadAhead<TutorialsCollection>("Configs/board_tutorials.json");
        ReadAhead<RewardsConfig>("Configs/rewards.json");
        ReadAhead<LevelPackContainer>("levels/default.json");
        ReadAhead<LevelBundleVersion>("levels/default.json");
        // Both metas' catalogues have the same format; the placements that they name are looked up in the game's own
        // catalogue of adverts, which is made once the game runs.
        ReadAhead<ShopCatalog>("Configs/shop_new_meta.json", new PlacementSkipped());
    }

    private static void ReadAhead<T>(string file, params JsonConverter[] converters) =>
        Background.Run(() =>
        {
            try
            {
                JsonConvert.DeserializeObject<T>(AssetFiles.ReadText(file), converters);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or JsonException)
            {
                // The game's own reading says what is wrong with it, and what it does without.
            }
        });

    private sealed class PlacementSkipped : JsonConverter<AdPlacement>
    {
        public override AdPlacement? ReadJson(
            JsonReader reader,
            Type objectType,
            AdPlacement? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) => null;

        public override void WriteJson(JsonWriter writer, AdPlacement? value, JsonSerializer serializer) =>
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
