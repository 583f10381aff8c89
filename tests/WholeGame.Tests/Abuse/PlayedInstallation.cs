using Quorvel.Platform.Assets;
using Zentor.Content;
using Zentor.PlayerData.Worlds;
using Zentor.StandIns.Delivery;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The files of a player who has bought crystals and won a level, made once and copied for each test.</summary>
public sealed class PlayedInstallation : IDisposable
{
    public const string ProfileFile = "zentor/UserData/default.profile";
    public const string BackupFile = ProfileFile + ".backup";
    public const string StateFile = "zentor/UserData/state";
    public const string WorldFile = "zentor/UserData/Worlds/city_story.world";
    public const string PreferencesFile = "zentor/preferences.json";
    public const string CatalogFile = "zentor/ContentCache/catalog.json";
    public const string ServerCatalogFile = "zentor-services/content/catalog.json";
    public const string LedgerFile = "zentor-services/store/ledger.json";
    public const string CafeFile = "zentor/UserData/Worlds/cafe_story.world";
    public const string BakeryFile = "zentor/UserData/Worlds/bakery_story.world";
    public const string ConsentFile = "zentor-services/consent/choice.json";
    public const string AccountsFile = "zentor-services/backend/accounts.json";
    public const string AnalyticsQueueFile = "zentor/Server/local.db";
    public const string DeviceFile = "zentor/Server/device";

    public const string CityWorld = "city_story";
    public const string BakeryWorld = "bakery_story";

    /// <summary>The worlds that the player has saved, by their files.</summary>
    public static readonly Dictionary<string, string> Worlds = new()
    {
        [WorldFile] = CityWorld,
        [CafeFile] = "cafe_story",
        [BakeryFile] = BakeryWorld,
    };

    // A system in the EU, whose player has been asked for the privacy agreement and has agreed.
    private readonly Installation _original = new() { Meta = MetaVersion.New, Language = "de-DE" };

    public PlayedInstallation() =>
        _original.Run(game =>
        {
            new FolderContentDelivery().Server.Publish("Levels", [1, 2, 3]);
            Preferences.Set("volume", 7);
            game.FollowGuideUntil("crystals are bought", () => game.Profile.Payments == 1, shopping: true);
            game.WinUntil(levelsWon: 1);
            // Where the player left the town, so that the world saved differs from the one a new game makes.
            var world = WorldsManager.Instance.Get(WorldsManager.Instance.ActiveWorldID!);
            (world.CameraLastPosition, world.HaveLastCameraPosition) = (
                new Vector3(3f, -2f, world.CameraLastPosition.Z),
                true
            );
            WorldsManager.Instance.SaveActive();
            // The next building's world, as a day there leaves it.
            var bakery = WorldsManager.Instance.Get(BakeryWorld);
            (bakery.CameraLastPosition, bakery.HaveLastCameraPosition) = (new Vector3(-1f, 4f, 0f), true);
            WorldsManager.Instance.Save(BakeryWorld);
        });

    public static string[] Files =>
        [
            ProfileFile,
            BackupFile,
            StateFile,
            WorldFile,
            CafeFile,
            BakeryFile,
            PreferencesFile,
            CatalogFile,
            ServerCatalogFile,
            LedgerFile,
            ConsentFile,
            AccountsFile,
            AnalyticsQueueFile,
            DeviceFile,
        ];

    /// <summary>Files that are not JSON, in which members cannot be made null.</summary>
    public static bool IsJson(string file) => file is not (AnalyticsQueueFile or DeviceFile);

    public Installation Copy() => CopyOf(_original);

    /// <summary>A new installation with the files of one that has been played, on the clock where that one stopped.</summary>
    public static Installation CopyOf(Installation original)
    {
        var copy = new Installation
        {
            Meta = original.Meta,
            Language = original.Language,
            UtcNow = original.UtcNow,
        };
        var root = original.PathOf("");
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(copy.PathOf(Path.GetRelativePath(root, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }
        return copy;
    }

    public void Dispose() => _original.Dispose();
}
