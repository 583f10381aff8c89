namespace Zentor.Board.Tests.Model;

public sealed class KindTests
{
    [Fact]
    public void ASpawnKindSurvivesBecomingAnElement()
    {
        var spawnable = Enum.GetValues<M3SpawnKind>()
            .Where(kind => kind != M3SpawnKind.Marble1 && kind.ToElementKind() != M3ElementKind.None);

        Assert.All(
            spawnable,
            kind =>
                Assert.Equal(
                    kind,
                    kind.ToElementKind()
                        .ToSpawnKind(kind.GetLives(), kind.GetColor(), new M3Modifier(kind.ToModifierKind()))
                )
        );
    }

    [Fact]
    public void AGoalsElementCountsForThatGoal()
    {
        var goals = Enum.GetValues<M3TaskKind>()
            .Where(goal =>
                goal.ToElementKind(false)
                    is not (M3ElementKind.None or M3ElementKind.Marble or M3ElementKind.GoldGround)
            );

        Assert.All(goals, goal => Assert.Equal(goal, goal.ToElementKind().ToTaskKind()));
    }

    [Theory]
    [InlineData(M3TaskKind.Worm, FlyingObjectKind.Worm)]
    [InlineData(M3TaskKind.Cherry, FlyingObjectKind.Cherry)]
    [InlineData(M3TaskKind.StaticGranite, FlyingObjectKind.None)]
    public void RareGoalsAreOrdinaryOnes(M3TaskKind goal, FlyingObjectKind icon) =>
        Assert.Equal((false, icon), (goal.IsAutomaticGoal(), goal.ToFlyingObjectKind()));

    [Fact]
    public void MulticellRootsNeverSlideAwayFromTheirFillers() =>
        Assert.All(
            Enum.GetValues<M3ElementKind>().Where(kind => kind.IsMulticellFillerKind()),
            filler => Assert.False(filler.GetRootKindForFiller().IsCanSlideDown())
        );

    [Fact]
    public void AKindUnknownToMoldsThrowsOnlyWhenAskedStrictly()
    {
        var error = Assert.Throws<NotImplementedException>(() => M3ElementKind.Clouds.ToMoldKind(M3Color.None));

        Assert.Equal("Not defined mold kind for kind Clouds", error.Message);
        Assert.Equal(M3MoldKind.None, M3ElementKind.Clouds.ToMoldKindOrNone(M3Color.None));
        Assert.Equal(M3MoldKind.Frog, M3ElementKind.Marble.ToMoldKindOrNone(M3Color.Marble9));
    }

    [Theory]
    [InlineData(M3Color.Marble2, M3Color.Marble8, M3Color.Chameleon)]
    [InlineData(M3Color.Chameleon, M3Color.Marble2, M3Color.Marble6)]
    [InlineData(M3Color.Coin, M3Color.Marble2, M3Color.Chameleon)]
    public void GoalColoursCycleBothWays(M3Color color, M3Color next, M3Color previous) =>
        Assert.Equal(
            (next, previous),
            (color.NextColorForMarbleTask(dec: false), color.NextColorForMarbleTask(dec: true))
        );
}
