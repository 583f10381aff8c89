using Quorvel.Platform.Input;
using Zentor.Board.Engine;
using Zentor.Board.Model.Sources;
using Zentor.Content;
using Zentor.Playtest.Players;
using Zentor.Playtest.Stress;

namespace Zentor.Board.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    private const string AnyRuleBoard = "RRBR/BGYG/GYBY";

    public static TheoryData<MatchRule> Rules => [.. Enum.GetValues<MatchRule>()];

    [Theory]
    [MemberData(nameof(Rules))]
    public void ALevelCanBeOpenedAgainAndAgainFromInsideATimelineCallback(MatchRule rule)
    {
        Open(NeverWon(), rule);
        var level = NeverWon(AnyRuleBoard).Moves(7).ToLevel();
        var abandonedTurnWentOn = false;
        Engine.mainFlow.InsertCallback(
            0.2f,
            () =>
            {
                for (var seed = 0; seed < 3; seed++)
                    Game.Start(level, seed);
            }
        );
        Engine.mainFlow.InsertCallback(0.2f, () => abandonedTurnWentOn = true);

        Game.Use(M3BoosterKind.Cross, (1, 1));

        Assert.Equal((AnyRuleBoard, 7, false), (Game.Picture, Game.MovesLeft, abandonedTurnWentOn));
        new BoardAudit(Game).CheckAtRest();
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void WithNoLevelOpenNothingHappens(MatchRule rule)
    {
        Build(rule);
        Poke();
        Game.Open(NeverWon(AnyRuleBoard).ToLevel());
        Engine.StopM3Engine().CompleteNow();
        Poke();

        Assert.Empty(Manager.Settled);

        void Poke()
        {
            var statesPassed = Manager.States.Count;
            Engine.BoosterButtonClicked(M3BoosterKind.Cross);
            Game.Touch((0, 0));
            Game.Host.Press(Key.W);
            Engine.RestartLevel(resetTurns: true);
            Engine.SkipFinalBlow();
            Engine.ConfigOffset();
            Engine.StopM3Engine().CompleteNow();
            Game.Host.StepFor(2f);
            Assert.Equal(statesPassed, Manager.States.Count);
        }
    }

    [Fact]
    public void PlayNeverChangesTheLevelThatItWasGiven()
    {
        Build().Host.FrameSeconds = 1f;
        foreach (var seed in Enumerable.Range(1, 25))
        {
            var level = BoardGenerator.Generate(seed);
            var before = LevelsUtils.SerializeLevel(level.ToModel());
            var player = new RandomPlayer(seed);

            Game.Open(level, seed);
            for (var moves = 0; moves < 8 && !Game.IsOver && player.Choose(Engine) is { } move; moves++)
                Game.Play(move);

            Assert.Equal(before, LevelsUtils.SerializeLevel(level.ToModel()));
        }
    }

    [Fact]
    public void TheRuleCanChangeInThePlayersTurnAtNoCost()
    {
        Open(NeverWon());

        Engine.SetMatchStrategy(MatchStrategyType.Line);
        Game.Settle().Draw((0, 0), (0, 1));

        Assert.Equal((2, 19), (Game.Progress(M3TaskKind.MarbleOne), Game.MovesLeft));
    }
}
