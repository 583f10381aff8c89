using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.Autoplay.Inside;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Sources;
using Zentor.Content;
using Zentor.Harness;
using Zentor.PlayerData;
using Zentor.PlayerData.Profiles;
using Zentor.WholeGame.Tests.Driver;
using static Zentor.WholeGame.Tests.Driver.LevelSteps;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>
/// Restarts on the files of every write around a level: boosts bought for it with crystals, the level lost with its last
/// life, the refill bought, the lives' countdown, and the settings switched while a level runs.
/// </summary>
public sealed class KilledAroundALevelTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    private const PreboosterType Boost = PreboosterType.SpawnLightning;

    /// <summary>The same as <see cref="LevelSteps"/> registers, for the restarts, which keep the level reached.</summary>
    private const string LevelAddress = "Test Level";

    [Fact]
    public void BoostsBoughtForALevelLostWithTheLastLifeAndTheRefillAfterItAreKeptThroughAKillAtAnyWrite()
    {
        var (root, writes) = (Installation.PathOf(""), Installation.PathOf("writes"));
        Installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 2));
            // As a player of the old meta who has learnt inside the café that coins are won in levels.
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.Profile.RemoveLives(Profile.MaxLives - 1);
            game.ReachCity();
            game.OpenLevelPopup();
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
