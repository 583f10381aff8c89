/*
 * Follows the start of the game from the loading screen to the town, and checks what the player
 * can see and tap on the way. Most tests run on the installation of the base class, and those with
 * two runs rely on what the first one saved. Within a run, conditions are sampled frame by frame
 * through StepUntil, so that a state lasting a single frame is still caught. The last tests damage
 * the content catalogue or take away dialogue scripts, and expect the game to log the failure and
 * go on.
 */
using Quorvel.Audio;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Content.Story.Dialogues;
using Zentor.GameFlow.Settings;
using Zentor.GameFlow.Startup;
using Zentor.GameFlow.Transitions;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Clock;
using Zentor.StandIns;
using Zentor.StandIns.Delivery;
using Zentor.Story.Dialogues;

namespace Zentor.WholeGame.Tests.Startup;

public sealed class StartupTests : WholeGameTest
{
    [Fact]
    public void TheBarFillsAndTheCityWakesOnlyAtThePlayButton() =>
        Installation.Run(game =>
        {
            List<float> amounts = [];
            game.StepUntil(
                "the play button shows",
                () =>
                {
                    // Counts as 0 while there is no transition yet, which fits a bar that starts
                    // empty.
                    amounts.Add(Stage.Find<LoadingTransition>()?.ProgressBar.Amount ?? 0f);
                    // A player aims at the button from the frame that the game counts as showing it, and not before.
                    var canClick = game.CanClick("Play");
                    Assert.Equal(Stage.Find<LoadingScreen>()?.IsPlayButtonShown == true, canClick);
                    return canClick;
                },
                timeoutSeconds: 0.6f
            );
            // Sorting changes nothing only if the bar never went back, and the last sample is from
            // the frame in which the button could first be clicked.
            Assert.Equal(amounts.Order(), amounts);
            Assert.Equal(1f, amounts[^1]);

            // Without a tap the game must stay where it is, with only the loading scene open
            // however long the player waits.
            game.StepFor(2f);
            Assert.Empty(game.ClippedLabels());
            Assert.Equal(["Loading"], Stage.Scenes.Select(scene => scene.Name));

            game.ReachCity();
            Assert.Equal(["City"], Stage.Scenes.Select(scene => scene.Name));
            Assert.True(Bootstrap.Initialized && GameTime.NetworkTimeSynced);
            // The steps are compared in order; purchase_init is left out, so it may stand anywhere
            // or be missing.
            Assert.Equal(
                [
                    "setup_game",
                    "setup_events",
                    "crash_init",
                    "skarn_init",
                    "dravik_init",
                    "social_init",
                    "notifications_init",
                    "dsession_start",
                    "nav_init",
                ],
                Bootstrap.Measures.Timings.Keys.Where(step => step != "purchase_init")
            );
        });

    // What the developers' menus do waits for a place to be shown, and a popup asked for there went with the screen.
    [Fact]
    public void TheDevelopersMenusOpenOnlyOnceTheLoadingScreenHasGone() =>
        Installation.Run(game =>
        {
            game.StepUntil("the play button shows", () => game.CanClick("Play"));
            game.Press(Key.F9);
            game.Press(Key.F8);
            // Gives the key presses two frames to take effect, so that a menu still closed
            // afterwards was really held back.
            game.Step(2);
            Assert.False(game.CanClick(DebugMenusClose) || game.CanClick(CheatMenusClose));

            game.ReachCity();
            game.Press(Key.F9);
            game.Step(2);
            // Shows that the same key does open the menu in the town, without which the check
            // above would prove little.
            Assert.True(game.CanClick(DebugMenusClose));
        });

    private const string DebugMenusClose = "Debug Menu/Panel/Close";
    private const string CheatMenusClose = "Cheat Menu/Panel/Close";

    /// <summary>The haze fades off the logo as the art comes in, and must not take a tap on it meanwhile.</summary>
    [Fact]
    public void TheLogoTakesATapFromTheFrameItIsIn() =>
        Installation.Run(game =>
        {
            game.StepUntil("the key art is in", () => game.Log.Contains("The key art is in."));
            Assert.True(game.CanClick("Title/Logo"));
            // No frame is stepped between the log line and this click, so the tap falls in the
            // very frame in which the art is in.
            game.Click("Title/Logo");
            Assert.True(game.Log.Contains("The logo wobbles."));
        });

    [Theory]
    [InlineData(null, true)]
    [InlineData(MetaVersion.Old, false)]
    public void TheSecondStartFindsAnOldPlayerWithTheirGroupAndSettings(MetaVersion? meta, bool isNewMeta)
    {
        // Kept from before the clock moves, to tell the day on which the policy was accepted from
        // the day of the second start.
        var firstStart = Installation.UtcNow;
        // With null the installation names no meta, and the player is expected to land in the new
        // one.
        Installation.Meta = meta;
        Installation.RunFromCity(game =>
        {
            Assert.True(game.Log.Contains("User is new"));
            Assert.Equal("abMeta", ABTestService.Instance.GetAnalyticsName(ABTestService.MetaGameTest));
            (game.Profile.Language, game.Profile.MusicEnabled) = ("ru", false);
            // Saves the changed language and music setting, which the second run has to read back.
            UserDataManager.Instance.SaveProfile();
        });

        Installation.UtcNow += TimeSpan.FromDays(1);
        // Asks for the opposite of the first start's meta. A player who began in the new one now
        // meets Old, and must still get NewMetaSettings because their group was saved.
        Installation.Meta = isNewMeta ? MetaVersion.Old : MetaVersion.New;
        Installation.Run(game =>
        {
            game.StepUntil("the play button shows", () => game.CanClick("Play"));
            var provider = ZentorSettingsProvider.Instance;
            Assert.Same(isNewMeta ? provider.NewMetaSettings : provider.OldMetaSettings, provider.Settings);
            // The clock is a day further on, so a policy accepted anew would show the wrong date.
            Assert.Equal(
                (Application.Version, firstStart.Date),
                (game.Profile.PolicyAcceptedVersion, game.Profile.PolicyAcceptedDate.Date)
            );
            Assert.Contains("Играть", game.VisibleTexts());
            // Only the music was turned off, so the sound must still be on.
            Assert.Equal((false, true), (AudioManager.Instance.MusicEnabled, AudioManager.Instance.SoundEnabled));
        });
    }

    /// <summary>
    /// The town is built behind the loading screen after the play button, and a tap on the screen then, such as on the
    /// girl's arm where the tablet's button will be, must not reach the town unseen.
    /// </summary>
    [Fact]
    public void NothingOfTheTownTakesATapWhileTheLoadingScreenCoversIt()
    {
        Installation.RunFromCity(_ => { });
        Installation.Run(game =>
        {
            game.ClickWhenReady("Controls/Play");
            var framesBehind = 0;
            game.StepUntil(
                "the loading screen has gone",
                () =>
                {
                    if (Stage.FindScene(Bootstrap.LoadingSceneName) is null)
                        return true;
                    // In these frames both scenes exist, and not one target in reach may belong to
                    // the town.
                    if (Stage.FindScene("City") is { } town)
                    {
                        framesBehind++;
                        Assert.DoesNotContain(Reach.Targets(), target => target.Scene == town);
                    }
                    return false;
                }
            );
            // Without this, the test would also pass if the town were never there behind the
            // loading screen.
            Assert.True(framesBehind > 0);
            // Proves that the town's targets can be found at all once nothing covers them.
            game.StepUntil(
                "the town takes taps",
                () => Stage.FindScene("City") is { } town && Reach.Targets().Any(target => target.Scene == town)
            );
        });
    }

    [Fact]
    public void APlayerInTheEuAgreesOnceOverTheLoadingScreenAndIsLetIntoTheTown()
    {
        // Makes the system that of a player in the EU, who is asked for consent.
        Installation.Language = "de-DE";
        Installation.Run(game =>
        {
            var asked = false;
            game.FollowGuideUntil(
                "the town opens",
                () =>
                {
                    // The agreement is gone once answered, so the flag gathers over the frames
                    // whether it was ever there.
                    asked |= Stage.FindByName("Consent") is not null;
                    return Autoplay.Inside.Guide.Place == "city";
                }
            );
            Assert.True(asked);
        });

        // Nobody answers an agreement in this run, so one shown again would keep the play button
        // out of reach until the time is up.
        Installation.Run(game =>
            game.StepUntil("the play button shows", () => game.CanClick("Play"), timeoutSeconds: 5f)
        );
    }

    [Fact]
    public void ADamagedCatalogueDoesNotKeepThePlayerOut() =>
        Installation.Run(game =>
        {
            // Written while the loading screen is up and before the town is reached. The entry's
            // hash is a relative path and no digest, so the update of Levels has to fail.
            var folder = Directory.CreateDirectory(StandInStorage.FolderOf("content")).FullName;
            File.WriteAllText(
                Path.Combine(folder, ContentStore.CatalogName),
                """[{ "Key": "Levels", "Size": 1, "Hash": "../escape" }]"""
            );

            game.ReachCity();
            Assert.True(game.Log.Contains("Levels: Update failed"));
        });

    /// <summary>
    /// A conversation whose script is missing, in the town's configuration or in a building's story, costs only
    /// itself: the game starts, says which in its log, and the story goes on without it.
    /// </summary>
    [Theory]
    [InlineData(MetaVersion.New, new[] { "city_intro", "cafe_arrival", "bakery_arrival", "bakery_opening" })]
    [InlineData(MetaVersion.Old, new[] { "city_intro", "cafe_unlocked", "bakery_unlocked", "cafe_stage_rubble_1" })]
    public void AMissingConversationIsSkippedAndSaidInTheLog(MetaVersion meta, string[] missing)
    {
        // The two metas tell their stories with different scripts, city_intro being the only name
        // in both lists, so each case brings its own.
        using var installation = new Installation { Meta = meta };
        installation.Run(
            game =>
            {
                game.ClickWhenReady("Controls/Play");
                game.WaitForLocation("city");
                // The gaps must be in the log as soon as the town is open, before the story gets
                // to those conversations.
                foreach (var name in missing)
                    Assert.True(game.Log.Contains($"'{name}' is missing"), $"'{name}' is not in the log.");
                // Winning a level shows that the game can still be played on past the missing
                // conversations.
                game.WinUntil(levelsWon: 1);
            },
            beforeStart: game =>
            {
                // The scripts are listed from their folder once; each missing one then answers as an absent file does.
                _ = StoryDialogues.Get(StoryDialogues.CafeOpening);
                // Done before the game starts, so that its first look for these scripts already
                // gets null, and the log expects a message for each by name.
                foreach (var name in missing)
                {
                    game.Log.Expect($"The dialogue script '{name}' is missing");
                    AssetLibrary.Register<DialogueObject>(DialogueController.ScriptsFolder + name, () => null!);
                }
            }
        );
    }
}
