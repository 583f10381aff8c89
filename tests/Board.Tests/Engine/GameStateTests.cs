using Zentor.Board.Engine;
using Zentor.Content;
using static Zentor.Board.Engine.M3GameState;

namespace Zentor.Board.Tests.Engine;

public sealed class GameStateTests : EngineTest
{
    private const string DeadBoard = "RGB/GBR/BRG";

    [Fact]
    public void AMoveIsPlayedThenTheObstaclesTakeTheirFourSteps()
    {
        Open(NeverWon());
        Manager.States.Clear();

        Game.Tap(0, 0);

        M3GameState[] obstacles = [TurnProcess, TurnProcess, TurnProcess, TurnProcess, TurnAnimation];
        Assert.Equal([TurnAnimation, .. obstacles, TurnProcess, TurnEnd, TurnChecking, PlayerTurn], Manager.States);
        Assert.Equal([20, 19], UI.MovesShown);
    }

    [Theory]
    [InlineData(true, false, new[] { "win" })]
    [InlineData(false, false, new string[0])]
    [InlineData(false, true, new[] { "win" })]
    public void OutsideTheGameAWinIsSettledOnlyWhenTheHostGivesRewards(
        bool inGame,
        bool rewardsInEditor,
        string[] settled
    )
    {
        Build();
        (Manager.InGame, Manager.RewardsInEditor) = (inGame, rewardsInEditor);
        Game.Open(WonAtOnce(moves: 1).ToLevel()).Tap(0, 0);

        Assert.Equal(settled, Manager.Settled);
        Assert.Equal(inGame || rewardsInEditor, Manager.IsLevelWon);
    }

    [Fact]
    public void TheLastMoveWinsRatherThanLoses()
    {
        Open(WonAtOnce(moves: 1)).Tap(0, 0);

        Assert.Equal(["win"], Manager.Settled);
        Assert.DoesNotContain(Lose, Manager.States);
    }

    [Fact]
    public void ALevelLostForWantOfMovesGoesOnWithMore()
    {
        Open(NeverWon().Moves(1)).Tap(0, 0);
        Assert.Equal((Lose, M3LoseReasone.OutOfLimit), (Engine.GameState, Engine.loseReasone));

        Engine.ChangeTurnLimitBy(5);
        Engine.LetPlayerPlay(true, true);
        Game.Settle().Tap(2, 2);

        Assert.Equal((PlayerTurn, 4), (Engine.GameState, Game.MovesLeft));
        Assert.Equal(1, Manager.FiveMovesShowed);
    }

    [Theory]
    [InlineData(MatchRule.Tap)]
    [InlineData(MatchRule.Line)]
    public void ABoardWithoutAMoveIsShuffledForFree(MatchRule rule)
    {
        Open(NeverWon(DeadBoard), rule);

        Assert.True(Engine.GetStartegy().HasTurn());
        Assert.Equal(DeadBoard.Order(), Game.Picture.Order());
        Assert.Equal((1, 20), (UI.NoMovesMessages, Game.MovesLeft));
    }

    [Theory]
    [InlineData(M3LevelKind.Puzzle, DeadBoard)]
    [InlineData(M3LevelKind.Main, "RG/BY")]
    public void ABoardThatMayNotOrCannotBeShuffledIsLost(M3LevelKind kind, string picture)
    {
        Open(NeverWon(picture), kind: kind);

        Assert.Equal(
            (Lose, M3LoseReasone.NoTurnsAvailable, picture),
            (Engine.GameState, Engine.loseReasone, Game.Picture)
        );
    }

    [Fact]
    public void LeavingIsFreeBeforeTheFirstMoveAndALossAfterIt()
    {
        Open(NeverWon().Collect('G', 5));

        Engine.RequestLevelQuit();
        Game.Tap(0, 0).Engine.RequestLevelQuit();

        Assert.Equal(["free exit", "loss", "exit"], Manager.Settled);
        Assert.Equal(["Turns 1/20", "Total 2/1004"], Manager.Closeness.Skip(2));
    }

    [Fact]
    public void AWonLevelCannotBeLeftAsALoss()
    {
        Open(WonAtOnce(moves: 5)).Touch((0, 0));

        Assert.False(Engine.RequestLevelQuit());
    }

    [Theory]
    [InlineData(M3LevelKind.Main, 0, 199, 1)]
    [InlineData(M3LevelKind.Main, 0, 200, 2)]
    [InlineData(M3LevelKind.Main, 0, 999, 3)]
    [InlineData(M3LevelKind.Puzzle, 1, 0, 3)]
    [InlineData(M3LevelKind.Puzzle, 9, 999, 1)]
    public void StarsGoByTheScoreOrInAPuzzleByTheAttempt(M3LevelKind kind, int attempt, int score, int stars)
    {
        Open(NeverWon(), kind: kind);
        (Engine.attemptNumber, Engine.playerScore, Engine.starScores) = (attempt, score, [100, 200, 300, 400]);

        Assert.Equal(stars, Engine.GetCollectedRewards()[MatchReward.Stars]);
    }
}
