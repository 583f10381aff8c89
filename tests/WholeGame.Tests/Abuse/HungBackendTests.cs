using Newtonsoft.Json.Linq;
using Zentor.Content;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Snapshots;
using Zentor.Playtest.Sketches;
using Zentor.Services.Backend;
using Zentor.Services.Backend.Client;
using Zentor.StandIns.Backend;
using Zentor.WholeGame.Tests.City;
using static Zentor.Services.Backend.ProfileSyncService;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// The account service hangs, taking every call and answering none: play goes on as without the service, the quit
/// ends, and the progress goes up once the service answers again, in the same run or at the next start.
/// </summary>
public sealed class HungBackendTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    private static ProfileSyncService Sync => ProfileSyncService.Instance;

    [Fact]
    public void AServiceThatHangsFromTheStartIsAsOneOutOfReachAndTheNextStartSendsTheProgress()
    {
        Installation.Run(game =>
        {
            Accounts().Hangs = true;
            WinALevel(game);
            game.StepUntil(
                "the login counts as failed",
                () => game.Log.Contains("did not answer the login"),
                Player.AnswerLimitSeconds + 5f
            );
            Assert.True(game.Log.Contains("Failed to authenticate player, retry in"));
            Assert.Null(OnlineLevel());
        });

        Installation.RunFromCity(game =>
            game.StepUntil("the won level goes up", () => OnlineLevel() == LevelSteps.LateLevel + 1, 60f)
        );
    }

    [Fact]
    public void AnUploadThatHangsInPlayGoesUpWithTheNextSaveOnceTheServiceAnswers()
    {
        Installation.Run(game =>
        {
            game.UseLevel(OneTapWin());
            game.ReachCity();
            game.StepUntil("the first copy is sent", () => Sync.State == SyncState.Synchonized, 60f);
            Accounts().Hangs = true;
            game.OpenLevelPopup();
            game.EnterLevel();
            game.PlayUntil("win");
            game.Click("Continue");
            game.WaitForLocation("city");
            game.StepUntil("the win's copy is sent", () => Sync.State == SyncState.Uploading, 60f);
            game.StepUntil(
                "the upload counts as failed",
                () => Sync.State == SyncState.NotSynchronized,
                Player.AnswerLimitSeconds + 5f
            );
            Assert.Equal(LevelSteps.LateLevel, OnlineLevel());

            Accounts().Hangs = false;
            UserDataManager.Instance.SaveProfile();
            game.StepUntil("the won level goes up", () => OnlineLevel() == LevelSteps.LateLevel + 1, 60f);
        });
    }

    // The service hangs once the first copy has gone up, and the player buys crystals in the store. A kill at any write
    // and a restart with the service answering keep the purchase once: the older copy online takes none of it back.
    [Fact]
    public void APurchaseMadeWhileTheServiceHangsIsKeptOnceThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.RunFromCity(game =>
        {
            game.StepUntil("the first copy is sent", () => Sync.State == SyncState.Synchonized, 60f);
            Accounts().Hangs = true;
            game.WaitForQuiet();
            KilledOnEveryWriteTests.BuyCrystalsInTheStore(game, root, writes);
        });

        Assert.True(WriteHistory.Count(writes) >= 3, $"{WriteHistory.Count(writes)} writes");
        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            game =>
            {
                game.StepUntil(
                    "the copies are compared",
                    () => Sync.State == SyncState.Synchonized && game.Log.Contains("Profile synchronized ("),
                    60f
                );
                game.StepFor(3f);
                KilledOnEveryWriteTests.HoldsThePurchaseOnce(writes);
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void WinALevel(HeadlessGame game)
    {
        game.Enter(OneTapWin());
        game.PlayUntil("win");
        game.Click("Continue");
        game.WaitForLocation("city");
    }

    private static Zentor.Board.Model.Levels.M3Level OneTapWin() =>
        new Sketch("RRGYGY/GYBGYB/YBGYBG/BGYBGY").WithoutRefill().Collect('R', 2).Moves(1).ToLevel();

    private static LocalAccountBackend Accounts() =>
        (LocalAccountBackend)ZentorSettingsProvider.Instance.NewMetaSettings.DravikSettings!.ClientSettings!.Backend;

    // The levels won in the account's copy, as another device would read them; null while it holds none.
    private static int? OnlineLevel()
    {
        if (!File.Exists(LocalAccountBackend.FilePath))
            return null;
        var accounts = JObject.Parse(File.ReadAllText(LocalAccountBackend.FilePath));
        return
            accounts["Data"]?.Children<JProperty>().SingleOrDefault()?.Value[Player.UserDataKey]?.Value<string>()
                is { Length: > 0 } copy
            ? UserDataSnapshot.FromJson(copy).ProfileObject?.LevelCounter
            : null;
    }
}
