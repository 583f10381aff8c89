using Zentor.Board.Engine;
using Zentor.Board.Tests.Playing;

namespace Zentor.Board.Tests.Engine;

public sealed class TierParsingTests : EngineTest
{
    [Theory]
    [InlineData("R+Snow R+Snow:2 B", M3TaskKind.None, 0, "Snow 0/2")]
    [InlineData("R+Snow R SnowGenerator", M3TaskKind.Snow, 30, "Snow 0/30")]
    [InlineData("R+Honey R ImmortalBush B", M3TaskKind.None, 0, "Honey 2/4")]
    [InlineData("R R s c c", M3TaskKind.None, 0, "Souvenir 0/1, Cherry 0/2")]
    [InlineData("R R b b", M3TaskKind.Bush, 9, "Bush 0/2")]
    [InlineData("R R b ImmortalBush c", M3TaskKind.Bush, 9, "Cherry 0/1")]
    [InlineData("R R B+Vine G+Vine", M3TaskKind.Vine, 9, "Vine 0/2")]
    [InlineData("R R B+Clouds Clouds", M3TaskKind.Clouds, 9, "Clouds 0/2")]
    [InlineData("R R Cupcake Cupcake", M3TaskKind.Cupcake, 5, "Cupcake 0/2")]
    public void GoalsTakeTheirTargetsFromTheBoard(string picture, M3TaskKind asked, int target, string goals)
    {
        Build().Start(new Sketch(picture).Goal(asked, target).ToLevel(), seed: 1);

        Assert.Equal(
            goals,
            string.Join(
                ", ",
                Engine.Tasks.Select(goal => $"{goal.Key} {goal.Value.curProgress}/{goal.Value.targetProgress}")
            )
        );
    }

    // What the pack's levels do not hold: each row is a rule that the popup once counted apart from the level.
    private static readonly Dictionary<string, Func<Sketch>> Boards = new()
    {
        ["honey under an immortal bush"] = () => new Sketch("R+Honey R ImmortalBush B"),
        ["honey off the belts, souvenirs to come"] = () =>
            new Sketch("R+Honey R B+Spawner:1/G Y s")
                .Conveyor((1, 0), (1, 1))
                .Spawns(M3SpawnKind.Souvenir, M3SpawnKind.Souvenir),
        ["a topaz and a worm over several cells"] = () =>
            new Sketch("RGBY/GBYR/BYRG").Topaz((0, 0), 2, 2).Topaz((1, 2), 2, 2, M3TopazKind.Worm),
        ["cupcakes fewer than asked"] = () => new Sketch("R R Cupcake Cupcake").Goal(M3TaskKind.Cupcake, 5),
        ["a match-around block of four pieces"] = () =>
            new Sketch("RGB/GBR/BRG")
                .Pieces(M3ElementKind.MatchAround, (0, 0), (0, 1), (1, 0), (1, 1))
                .Goal(M3TaskKind.MatchAround, 5),
        ["bushes beside an immortal one"] = () => new Sketch("R R b ImmortalBush c").Goal(M3TaskKind.Bush, 9),
        ["bushes asked of a board with none"] = () => new Sketch("R G").Goal(M3TaskKind.Bush, 7),
        ["gold and marbles"] = () => new Sketch("R GoldGround:2 GoldGround G").Collect('R', 4),
    };

    public static TheoryData<string> BoardNames => [.. Boards.Keys];

    [Theory]
    [MemberData(nameof(BoardNames))]
    public void ThePopupAnnouncesTheGoalsThatThePanelThenShows(string board)
    {
        var level = Boards[board]().ToLevel();

        Build().Start(level, seed: 1);

        Assert.Equal(LevelPopupGoalsTests.OnThePanel(Engine), LevelPopupGoalsTests.Announced(level));
    }

    // A file may put a piece where its tier has no cell: the board never holds it, so no goal may count it.
    [Fact]
    public void ThePopupCountsNoPieceWhereThereIsNoCell()
    {
        var level = new Sketch("R # c G").ToLevel();
        level.firstTier.elements[0, 1] = new M3Element { kind = M3ElementKind.Cherry, Position = (0, 1) };

        Build().Start(level, seed: 1);

        Assert.Equal(LevelPopupGoalsTests.OnThePanel(Engine), LevelPopupGoalsTests.Announced(level));
    }

    [Theory]
    [InlineData("R+Snow:2 G+Snow B", "Box", "Snow Box")]
    [InlineData("R R s c c", "Marble Box", "Souvenir Cherry MarbleOne Box")]
    [InlineData("R+Snow G s c", "Box Marble", "Souvenir Snow Cherry Box MarbleTwo")]
    [InlineData("R+Snow G SnowGenerator", "Marble Snow", "MarbleOne Snow")]
    public void ThePanelListsTheGoalsInTheOrderThatThePopupAnnouncedThem(string picture, string slots, string order)
    {
        var sketch = new Sketch(picture);
        foreach (var slot in slots.Split(' '))
            sketch = slot == "Marble" ? sketch.Collect('G', 5) : sketch.Goal(Enum.Parse<M3TaskKind>(slot), 4);
        var level = sketch.ToLevel();

        Build().Start(level, seed: 1);

        Assert.Equal(
            (order, order),
            (
                string.Join(" ", level.GetFirstTierTasks(new ElementParameters()).Select(goal => goal.kind)),
                string.Join(" ", Engine.Tasks.Keys)
            )
        );
    }

    [Theory]
    [InlineData("R R BigSouvenir BigSouvenir", false, M3ElementKind.BigSouvenir)]
    [InlineData("R s BigSouvenir", false, M3ElementKind.None)]
    [InlineData("R R s", false, M3ElementKind.None)]
    [InlineData("R B+Spawner:1/G BigSouvenir", true, M3ElementKind.None)]
    public void TheSouvenirGoalShowsTheBigOnesPictureOnlyWhenNoSmallOneComes(
        string picture,
        bool spawnsSouvenirs,
        M3ElementKind look
    )
    {
        var sketch = new Sketch(picture);
        var level = (spawnsSouvenirs ? sketch.Spawns(M3SpawnKind.Souvenir) : sketch).ToLevel();

        Build().Start(level, seed: 1);

        Assert.Equal(look, Engine.Tasks[M3TaskKind.Souvenir].look);
        if (!spawnsSouvenirs)
            Assert.Equal(
                look,
                level.GetFirstTierTasks(new ElementParameters()).Single(goal => goal.kind == M3TaskKind.Souvenir).look
            );
    }

    [Fact]
    public void EachTetrisFormAsksForTheCountAndColourOfItsOwnFields()
    {
        var sketch = WonAtOnce(5)
            .With(tier =>
            {
                (tier.tetrisSCount, tier.tetrisSColor) = (1, M3Color.Marble2);
                (tier.tetrisTCount, tier.tetrisTColor) = (2, M3Color.Marble3);
                (tier.tetrisSquareCount, tier.tetrisSquareColor) = (3, M3Color.Marble4);
                (tier.tetrisGCount, tier.tetrisGColor) = (4, M3Color.Marble5);
                (tier.tetrisLineCount, tier.tetrisLineColor) = (5, M3Color.Marble6);
            });

        Build().Start(sketch.ToLevel(), seed: 1);

        Assert.Equal(
            "TetrisS 1 Marble2, TetrisT 2 Marble3, TetrisSquare 3 Marble4, TetrisG 4 Marble5, TetrisLine 5 Marble6",
            string.Join(
                ", ",
                Engine
                    .Tasks.Where(goal => goal.Key is >= M3TaskKind.TetrisS and <= M3TaskKind.TetrisLine)
                    .Select(goal => $"{goal.Key} {goal.Value.targetProgress} {goal.Value.color}")
            )
        );
    }

    [Fact]
    public void BeltsNeedNoHoneyAndSouvenirsStillInASpawnerCount()
    {
        Open(
            new Sketch("R+Honey R B+Spawner:1/G Y s")
                .Conveyor((1, 0), (1, 1))
                .Spawns(M3SpawnKind.Souvenir, M3SpawnKind.Souvenir)
        );

        Assert.Equal(
            (4, 3),
            (Engine.Tasks[M3TaskKind.Honey].targetProgress, Engine.Tasks[M3TaskKind.Souvenir].targetProgress)
        );
    }

    [Fact]
    public void EachColorGroupGetsOneColorOfItsOwn()
    {
        var level = NeverWon("?+GroupColor:1 ?+GroupColor:1 ?+GroupColor:2 ?+GroupColor:2").Colors("RB").ToLevel();
        Build();

        foreach (var seed in Enumerable.Range(1, 6))
            Assert.Contains(Game.Open(level, seed).Picture, (string[])["RRBB", "BBRR"]);
    }

    [Fact]
    public void StarsAreMultiplesOfTheScoreThatTheGoalsAndMovesPromise()
    {
        Open(new Sketch(TwoPairs).Collect('R', 10).Moves(5));

        var least = 10 * M3EngineLine.GetScoreForElementKind(M3ElementKind.Marble) + 5 * 60;
        Assert.Equal([least, (int)(1.3f * least), (int)(1.5f * least), (int)(1.6f * least)], Engine.starScores);
    }

    [Fact]
    public void TheGravityHintIsNumberedAlongTheFlowFromTheSpawner()
    {
        Build().Engine.BoardConfigProvider.Config.AutoGravityOrder = true;

        Game.Open(
                NeverWon("R # #/R+Right B+Right G+Right").With(tier => tier.cells[1, 2]!.hasSpawner = false).ToLevel()
            )
            .Host.Step();

        Assert.Equal([1, 2, 3, 4], Engine.cells.Filled().Select(cell => cell.gravityOrder));
    }
}
