using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Autoplay.Inside;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Sources;
using Zentor.Content;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.StandIns.Adverts;
using static Zentor.WholeGame.Tests.Driver.LevelSteps;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// Restarts on the files of every write around a level: boosts bought for it with crystals, the level lost with its last
/// life, the refill bought, also through the store when the crystals fall short, the lives' countdown, and the settings
/// switched while a level runs.
/// </summary>
public sealed class KilledAroundALevelTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    private const PreboosterType Boost = PreboosterType.SpawnLightning;

    /// <summary>The same as <see cref="LevelSteps"/> registers, for the restarts, which keep the level reached.</summary>
    private const string LevelAddress = "Test Level";

    /// <summary>Less than a refill costs, and less than the shop's smallest pack brings.</summary>
    private const int TooFewForARefill = 100;

    [Fact]
    public void BoostsBoughtForALevelLostWithTheLastLifeAndTheRefillAfterItAreKeptThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.Run(game =>
        {
            OpenALevelWithOneLifeLeft(game);
            using var history = new WriteHistory(root, writes);
            using (Recording(game, history))
            {
                game.Click($"{Boost}/Buy");
                game.WaitForPopup("buy_prelevel_booster");
                game.Click("Footer/Few");
                game.WaitForPopup("start_level");
                game.ClickWhenReady($"{Boost}/Activate");
                game.EnterLevel();
                game.PlayUntil("pre_lose");
                LoseTheLastLifeAndAskForALevel(game);
                game.Click("Refill");
                game.WaitForPopup("start_level");
                game.StepFor(1f);
            }
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        var end = WriteHistory.Noted(writes, "end");
        Assert.True(end is { Lives: Profile.MaxLives, Boosters: > 0 }, $"{end}");
        Assert.True(WriteHistory.Count(writes) >= 4, $"{WriteHistory.Count(writes)} writes");
        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            game =>
            {
                game.StepFor(3f);
                // A life lost before the kill comes back in its time after the restart.
                if (game.Profile.Lives is var lives && lives == Profile.MaxLives)
                    return;
                game.Clock.Advance(TimeSpan.FromSeconds(Profile.LifeRestoreSeconds));
                game.StepFor(1f);
                if (game.Profile.Lives <= lives)
                    throw new InvalidOperationException($"{lives} lives, and none came back in its time.");
            },
            UseTheLevel(moves: 2),
            // The boost chosen for the level is spent as its board comes in, whether the kill then lets a move be made
            // or not, as when the level is left before its first move; the life is taken only after one.
            (kept, shown) => kept.Keeps(shown with { Boosters = Math.Max(0, shown.Boosters - 1) })
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void ARefillThatTheCrystalsDoNotPayForIsBoughtThroughTheStoreOnceThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.Run(game =>
        {
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            // Too few crystals for the refill: the popup for no lives opens the shop, whose pack pays for it.
            game.Profile.RemoveLives(Profile.MaxLives);
            game.Profile.Crystals = TooFewForARefill;
            UserDataManager.Instance.SaveProfile();
            using var history = new WriteHistory(root, writes);
            using (Recording(game, history))
            {
                game.ClickWhenReady("Stand/Play");
                game.WaitForPopup("no_lives");
                game.Click("Refill");
                game.WaitForPopup("shop");
                game.ClickWhenReady("Small Pack/Body/Buy");
                game.WaitForPopup("test_store");
                game.Click("Row/Buy");
                game.WaitForPopup("start_level");
                game.StepFor(1f);
            }
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        // The ledger's payment, the profile with the crystals and their note, the ledger's consumed entry, the profile
        // without the note, and the refill: the restarts after the first two begin with the crystals shown and the
        // refill not yet bought.
        Assert.True(WriteHistory.Count(writes) >= 5, $"{WriteHistory.Count(writes)} writes");
        var nothingBought = (Lives: 0, Crystals: TooFewForARefill, Payments: 0);
        var paid = WriteHistory.AllShown(writes).Select(OfThePurchase).Distinct().Except([nothingBought]).Single();
        var refilled = OfThePurchase(WriteHistory.Noted(writes, "end"));
        Assert.True(
            paid is { Lives: 0, Payments: 1, Crystals: > TooFewForARefill }
                && refilled is { Lives: Profile.MaxLives, Payments: 1 }
                && refilled.Crystals < paid.Crystals,
            $"Paid {paid}, refilled {refilled}"
        );
        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            game =>
            {
                // The store hands over a payment that the profile has not taken as the game starts. Never paid twice,
                // nor refilled unpaid.
                game.StepFor(3f);
                if (
                    OfThePurchase(WriteHistory.Kept()) is var kept
                    && kept != nothingBought
                    && kept != paid
                    && kept != refilled
                )
                    throw new InvalidOperationException($"The restart has {kept}.");
                // The player who sees no lives goes on to the refill: each restart ends paid once and refilled once.
                game.Follow(
                    "the refill is bought and the level offered",
                    () => game.Profile.Lives == Profile.MaxLives && Guide.Popup == "start_level",
                    restoring: false
                );
                if (OfThePurchase(WriteHistory.Kept()) is var end && end != refilled)
                    throw new InvalidOperationException($"The refill after the restart left {end}.");
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void ALifeThatAnAdvertGivesForTheLastOneLostIsKeptThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.Run(game =>
        {
            // The level is far enough on for adverts, which begin with the first level of a run.
            OpenALevelWithOneLifeLeft(game);
            game.EnterLevel();
            game.PlayUntil("pre_lose");
            using var history = new WriteHistory(root, writes);
            using (Recording(game, history))
            {
                LoseTheLastLifeAndAskForALevel(game);
                game.ClickWhenReady("Panel/Advert");
                game.WaitForPopup(AdvertOverlay.PopupName);
                // Watched to its end, it gives the life, and the popup for no lives makes way for the level.
                game.StepUntil(
                    "the advert's life is given",
                    () => game.Profile.Lives == 1,
                    timeoutSeconds: AdvertOverlay.Seconds * 2
                );
                game.WaitForPopup("start_level");
                // The level's first write comes after the life was shown; no move is made, so the life stays.
                game.EnterLevel();
                game.StepFor(1f);
            }
            WriteHistory.Note(writes, "end", WriteHistory.Shown());
        });

        Assert.Equal(1, WriteHistory.Noted(writes, "end").Lives);
        // Some writes come after the advert's life was shown, and not only those before the last life was lost.
        Assert.Contains(WriteHistory.AllShown(writes).SkipWhile(shown => shown.Lives > 0), shown => shown.Lives == 1);
        // Of each write's frames, in their order: once one has shown no lives, a life shown is the advert's, and unlike
        // a life that a level was taking, it may not be lost. Each restart starts from a copy of this, with none lost.
        var wasLost = false;
        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            // The advert gives its life once, whichever write the kill fell on.
            game =>
            {
                game.StepFor(3f);
                if (game.Profile.Lives > 1)
                    throw new InvalidOperationException($"{game.Profile.Lives} lives from one advert.");
            },
            UseTheLevel(moves: 2),
            (kept, shown) =>
            {
                wasLost |= shown.Lives == 0;
                return kept.Keeps(shown) && (!wasLost || kept.Lives >= shown.Lives);
            }
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void TheSoundSwitchedOffDuringALevelStaysOffAndTheLevelCostsOneLifeAtMostThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 20));
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            using var history = new WriteHistory(root, writes);
            using (Recording(game, history))
            {
                game.EnterLevel();
                game.StepFor(6f);
                game.TapCell(default);
                game.ClickWhenReady("Settings");
                game.StepFor(0.5f);
                game.Click("Sound");
                game.StepUntil("the sound is off", () => !game.Profile.SoundsEnabled);
                game.Click("Close");
                game.StepFor(1f);
                game.TapCell(default);
                game.StepFor(1f);
            }
        });

        var failures = WriteHistory.RestartOnEach(
            Installation,
            writes,
            game =>
            {
                var sound = game.Profile.SoundsEnabled;
                game.StepFor(3f);
                if (game.Profile.SoundsEnabled != sound)
                    throw new InvalidOperationException("The sound's switch changed by itself.");
            },
            UseTheLevel(moves: 20)
        );
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(WriteHistory.Count(writes) >= 2, $"{WriteHistory.Count(writes)} writes");
        // The restarts end on the files of the last write, which is the switch's or later.
        Installation.Run(game => Assert.False(game.Profile.SoundsEnabled), UseTheLevel(moves: 20));
    }

    private static void OpenALevelWithOneLifeLeft(HeadlessGame game)
    {
        game.UseLevel(Hopeless(moves: 2));
        // As a player of the old meta who has learnt inside the café that coins are won in levels.
        game.Profile.PlayerSawNoCoinsPopup = true;
        game.Profile.RemoveLives(Profile.MaxLives - 1);
        game.ReachCity();
        game.OpenLevelPopup();
    }

    /// <summary>Gives up the level at its offer of moves, goes back to the town and asks for a level with no lives.</summary>
    private static void LoseTheLastLifeAndAskForALevel(HeadlessGame game)
    {
        game.Click("Close");
        game.StepUntil("the last life is lost", () => game.Profile.Lives == 0);
        // With no life left, the level is not offered again, and the player goes back to the town.
        game.StepUntil(
            "the town is back",
            () =>
            {
                if (Guide.Popup is { } popup && game.IsOpen(popup) && game.CanClick("Close"))
                    game.Click("Close");
                return game.IsAt("city") && Guide.Popup is null;
            }
        );
        game.ClickWhenReady("Stand/Play");
        game.WaitForPopup("no_lives");
    }

    private static (int Lives, int Crystals, int Payments) OfThePurchase(Holdings holdings) =>
        (holdings.Lives, holdings.Crystals, holdings.Payments);

    /// <summary>Hands each frame that the game shows to the history, until disposed.</summary>
    private static IDisposable Recording(HeadlessGame game, WriteHistory history)
    {
        var recording = new Recorder();
        game.Runtime.On(
            FramePhase.EndOfFrame,
            () =>
            {
                if (recording.IsOn)
                    history.FrameShown();
            }
        );
        return recording;
    }

    // A restart finds the level it was at in the same pack.
    private static Action<HeadlessGame> UseTheLevel(int moves) =>
        _ =>
        {
            AssetLibrary.Register(
                LevelAddress,
                () => new TextAsset(LevelsUtils.SerializeLevel(Hopeless(moves).ToModel()))
            );
            AssetLibrary.Register(
                AssetLevelsManager.DefaultPackAssetPath,
                () => new LevelPackContainer { Levels = [.. Enumerable.Repeat(LevelAddress, LateLevel + 2)] }
            );
        };

    private sealed class Recorder : IDisposable
    {
        public bool IsOn { get; private set; } = true;

        public void Dispose() => IsOn = false;
    }
}
