using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Levels;
using Zentor.City.Cameras;
using Zentor.Content.Match;
using Zentor.GameFlow.Match.Pets;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;
using Zentor.WholeGame.Tests.Driver;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class RoadTests : IDisposable
{
    private readonly Installation _installation = new();

    [Fact]
    public void ANewPlayerWinsTheFirstLevelAndKeepsTheProgress()
    {
        _installation.RunFromCity(game =>
        {
            game.OpenLevelPopup();
            game.EnterLevel();
            game.FollowTutorial();
            game.PlayUntil("win");
            game.ClickWhenReady("Continue");
            game.WaitForLocation("city");
            game.StepUntil("the play button offers the next level", () => game.VisibleTexts().Contains("Level 2"));
            Assert.Null(StateManager.Persistent.LevelState);
        });

        _installation.RunFromCity(game =>
        {
            Assert.Equal((1, 3, 5), (game.Profile.LevelCounter, game.Profile.Coins, game.Profile.Lives));
            Assert.InRange(game.Profile.Crystals, 3050, 3100);
        });
    }

    [Fact]
    public void ALossCostsALifeAndOffersARetryThatPlays() =>
        _installation.Run(game =>
        {
            Enter(game, Hopeless(moves: 1));
            Lose(game);
            Assert.Equal(4, game.Profile.Lives);

            game.EnterLevel("Footer/Retry");
            Assert.Equal(
                (2, 2),
                (StateManager.Persistent.LevelState!.Starts, StateManager.Persistent.LevelState.Attempt)
            );
            Lose(game);

            game.Click("Close");
            game.WaitForLocation("city");
            Assert.Equal((3, LevelSteps.LateLevel), (game.Profile.Lives, game.Profile.LevelCounter));
        });

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void AGameKilledInALevelCostsALifeOnlyAfterAMove(bool moved, int lives)
    {
        _installation.Run(game =>
        {
            Enter(game, Hopeless(moves: 5));
            if (moved)
                game.TapCell((0, 0));
        });

        _installation.RunFromCity(game => Assert.Equal(lives, game.Profile.Lives));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void LeavingIsFreeBeforeTheFirstMove(bool moved, int lives) =>
        _installation.Run(game =>
        {
            Enter(game, Hopeless(moves: 5));
            if (moved)
                game.TapCell((0, 0));

            game.Board.RequestLevelQuit();
            if (moved)
                game.ClickWhenReady("Footer/Quit");
            game.WaitForLocation("city");
            Assert.Equal(lives, game.Profile.Lives);
        });

    [Fact]
    public void PastTheLastLevelThereIsNothingToPlay() =>
        _installation.RunFromCity(game =>
        {
            game.Profile.LevelCounter = LevelSteps.LateLevel;
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("no_levels");
        });

    [Theory]
    [InlineData(PreboosterType.SpawnLineAndBomb)]
    [InlineData(PreboosterType.SpawnLightning)]
    [InlineData(PreboosterType.DoubleKites)]
    public void ABoostIsFreeWhereItUnlocksAndSpentOnceAfterwards(PreboosterType boost)
    {
        _installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5), MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost));
            game.Profile.AddPreLevelBoosters(boost, 2);
            game.ReachCity();
            game.OpenLevelPopup();
            game.Click($"{boost}/Activate");
            game.EnterLevel();
            Assert.Equal(
                (2, 1),
                (game.Profile.TryGetPreLevelBoosterCount(boost), StateManager.Persistent.LevelState!.BoostersUsed)
            );
            UserDataManager.Instance.SaveProfile();
        });

        _installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5));
            game.ReachCity();
            game.OpenLevelPopup();
            game.Click($"{boost}/Activate");

            // The choice outlives the popup.
            game.Click("Close");
            game.OpenLevelPopup();
            game.EnterLevel();
        });

        _installation.RunFromCity(game => Assert.Equal(1, game.Profile.TryGetPreLevelBoosterCount(boost)));
    }

    [Theory]
    [InlineData(M3BoosterKind.Shovel)]
    [InlineData(M3BoosterKind.Lightning)]
    [InlineData(M3BoosterKind.Shuffle)]
    public void ABoosterIsTaughtForFreeAndSpentOnceAfterwards(M3BoosterKind booster)
    {
        _installation.Run(game =>
        {
            game.Profile.LevelCounter = MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(booster);
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
            game.FollowTutorial();

            Assert.False(game.Board.tutorialEngine.IsTutorialRunning);
            Assert.Equal(0, game.Profile.GetBoosterCount(booster));
        });

        _installation.Run(game =>
        {
            game.Profile.SetBoosterCount(booster, 2);
            Enter(game, Hopeless(moves: 5));
            UseBooster(game, booster, (0, 0));
            Assert.Equal((1, 5), (game.Profile.GetBoosterCount(booster), game.Board.GetTurnLimit));
        });
    }

    [Theory]
    [InlineData(PetType.Dog)]
    [InlineData(PetType.Snail)]
    [InlineData(PetType.Cat)]
    public void AChargedPetStrikesTheBoard(PetType pet) =>
        _installation.Run(game =>
        {
            var level = new Sketch("-R-R-R-R/GGBBYYGG/BBYYGGBB/YYGGBBYY/GGBBYYGG/BBYYGGBB/RRxxxxRR")
                .Collect('G', 999)
                .ToLevel();
            (level.AssignedCharacter, level.Difficulty) = ((int)pet, (LevelDifficulty)((int)pet % 3));
            Enter(game, level);

            game.ClickAt(game.Board.M3Camera.WorldToScreen(game.Board.GenerateScorePosition(0, 0)).XY);
            game.StepUntil("the pet strikes", () => Stage.FindByName($"{pet} Strike") is not null);
            game.Settle();
        });

    [Fact]
    public void BuyingABoostReturnsToTheLevelPopupWithIt() =>
        _installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5));
            game.ReachCity();
            game.OpenLevelPopup();

            game.Click("SpawnLightning/Buy");
            game.WaitForPopup("buy_prelevel_booster");
            game.Click(Stage.FindByName("buy_prelevel_booster")!.Find("Body/Panel/Footer")!.Children[0]);
            game.WaitForPopup("start_level");
            game.ClickWhenReady("SpawnLightning/Activate");

            Assert.Equal([PreboosterType.SpawnLightning], StateManager.Runtime.LevelConfig!.Preboosters);
        });

    public void Dispose() => _installation.Dispose();

    private static M3Level Hopeless(int moves) =>
        new Sketch("RRGBYG/GB..../....../....../....../YYBGBB").Collect('G', 999).Moves(moves).ToLevel();

    private static void Enter(HeadlessGame game, M3Level level)
    {
        game.UseLevel(level);
        game.ReachCity();
        game.OpenLevelPopup();
        game.EnterLevel();
    }

    private static void UseBooster(HeadlessGame game, M3BoosterKind booster, Position cell)
    {
        game.Click($"Boosters/{booster}");
        game.TapCell(cell);
        Assert.Equal(1, StateManager.Persistent.LevelState!.BoostersUsed);
    }

    private static void Lose(HeadlessGame game)
    {
        game.PlayUntil("pre_lose");
        game.Click("Close");
        game.WaitForPopup("retry_level");
    }
}
