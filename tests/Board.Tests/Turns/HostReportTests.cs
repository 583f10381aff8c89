/*
 * Checks what the engine tells the game around it: score, praise, quest counts, booster hints and
 * objects flying to a goal. Open hands each board the same manager and panel that the test holds.
 * The manager answers the engine's questions, and the panel records the engine's calls for the
 * assertions to read.
 */
using Zentor.Board.Engine.Hosts;
using Zentor.Content;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Turns;

public sealed class HostReportTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every case, so quests and recorded calls do not
    /// carry over.
    /// </summary>
    private readonly GameManager _manager = new();
    private readonly RecordingUI _ui = new();

    [Theory]
    [InlineData("R R", 120, 0)]
    [InlineData("R R B+Ice x", 180, 0)]
    [InlineData("R+Snow R+Snow R+Snow R+Snow", 2240, 0)]
    [InlineData("- R+Snow B+Snow R+Snow B+Snow", 2740, 1)]
    public void ATurnIsScoredAndALargeScoreIsPraised(string board, int score, int praise)
    {
        using var game = Open(Bench.Sketch(board));

        game.Tap(0, 0);

        // Score is the sum of the reported parts, and Praise the last level reported. 2240 earns
        // none and 2740 earns level 1, so the bound lies between them.
        Assert.Equal((score, praise), (_ui.Score, _ui.Praise));
    }

    /// <summary>
    /// One broken ice counts both as ice and as a blocker. In the third row the vine, the gold
    /// ground and the x give one each.
    /// </summary>
    [Theory]
    [InlineData("R R B+Ice", QuestKind.Blocker, 1)]
    [InlineData("R R B+Ice", QuestKind.Ice, 1)]
    [InlineData("- B+Vine GoldGround x", QuestKind.Blocker, 3)]
    [InlineData("- d |", QuestKind.BonusBlow, 2)]
    public void WhatIsDestroyedCountsForQuests(string board, QuestKind kind, int count)
    {
        _manager.Quests.Add(new Quest { kind = kind, targetCount = 9 });
        using var game = Open(Bench.Sketch(board));

        game.Tap(0, 0);

        Assert.Equal(count, game.Engine.GetQuestForKind(kind, M3Color.None)!.currentCount);
    }

    [Theory]
    [InlineData("RRRRRRRRR", 12, 3, M3BoosterKind.Lightning)]
    [InlineData("RRRRRRRRB", 12, 3, M3BoosterKind.None)]
    [InlineData("RRRRRRRRR", 12, 4, M3BoosterKind.None)]
    [InlineData("RBB", 1, 2, M3BoosterKind.Shovel)]
    [InlineData("RRB", 1, 2, M3BoosterKind.None)]
    [InlineData("R B B G+Snow", 1, 2, M3BoosterKind.None)]
    public void ABoosterThatWouldFinishTheLastGoalIsPointedOut(string board, int wanted, int moves, M3BoosterKind hint)
    {
        // This uses a plain Sketch because Bench would add a second goal and spare pairs, and the
        // R goal would no longer be the last. The hint comes with the opening, before any move.
        using var game = Open(new Sketch(board).Collect('R', wanted).Moves(moves));

        Assert.Equal(hint, _ui.Hint);
    }

    [Fact]
    public void AGoalWithoutAnIconIsCountedWithNothingFlying()
    {
        using var game = Open(Bench.Sketch("StaticGranite:1 .").Goal(M3TaskKind.StaticGranite, 2));

        game.Hit((0, 0));

        Assert.Equal(1, game.Progress(M3TaskKind.StaticGranite));
        // The engine still reports the flight, exactly once, but marked as hidden.
        Assert.Equal(
            [(M3TaskKind.StaticGranite, true)],
            _ui.Flights.Where(flight => flight.Goal == M3TaskKind.StaticGranite)
        );
    }

    private BoardGame Open(Sketch sketch) => BoardGame.Open(sketch, MatchRule.Tap, seed: 1, _manager, _ui);

    private sealed class GameManager : DummyManager
    {
        public List<Quest> Quests { get; } = [];

        /// <summary>
        /// The setter drops its value, so the engine cannot turn this off.
        /// </summary>
        public override bool IsGame
        {
            get => true;
            set { }
        }

        /// <summary>
        /// With every booster on offer, a None in the tests comes from the engine's own choice and
        /// not from a lack of boosters.
        /// </summary>
        public override bool IsBoosterAvailable(M3BoosterKind kind) => true;

        public override List<Quest> GetActiveQuests() => Quests;
    }

    private sealed class RecordingUI : BoardPanelUI
    {
        public int Score { get; private set; }
        public int Praise { get; private set; }
        /// <summary>
        /// Starts as None, so a case that expects no hint also passes when the engine never calls.
        /// </summary>
        public M3BoosterKind Hint { get; private set; } = M3BoosterKind.None;
        public List<(M3TaskKind Goal, bool Hidden)> Flights { get; } = [];

        public override void ShowFlyingObject(M3FlyingUIObject flObj) => Flights.Add((flObj.taskKind, flObj.isHidden));

        public override void AddScore(int score) => Score += score;

        public override void ShowCongratulation(Vector3 pos, int level, float delay) => Praise = level;

        public override bool TryHighlightBoosterButton(M3BoosterKind kind)
        {
            Hint = kind;
            return true;
        }
    }
}
