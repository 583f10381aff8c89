/*
 * Checks the conversions between the kinds of the model: spawn, element, goal, mold, colour and
 * direction. Some tests walk a whole enum and demand that a conversion can be undone or keeps a
 * rule, so a newly added value is tested without a new row. Others pin single answers. The
 * Refusals table lists calls that must throw, each with the exact error that it should give.
 */
namespace Zentor.Board.Tests.Model;

public sealed class KindTests
{
    [Fact]
    public void ASpawnKindSurvivesBecomingAnElement()
    {
        // Marble1 must be ruled out before ToElementKind is called, because that conversion throws
        // for it.
        var spawnable = Enum.GetValues<M3SpawnKind>()
            .Where(kind => kind != M3SpawnKind.Marble1 && kind.ToElementKind() != M3ElementKind.None);

        // The element kind alone is not enough for the way back: lives, colour and modifier are
        // taken from the spawn kind too, since several spawn kinds may share one element kind.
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
        // Goals without an element are dropped here, and so is Marble, for which ToTaskKind throws
        // because more than one goal fits.
        var goals = Enum.GetValues<M3TaskKind>()
            .Where(goal =>
                goal.ToElementKind(false)
                    is not (M3ElementKind.None or M3ElementKind.Marble or M3ElementKind.GoldGround)
            );

        Assert.All(goals, goal => Assert.Equal(goal, goal.ToElementKind().ToTaskKind()));
    }

    /// <summary>
    /// A goal without a flying object, such as StaticGranite, yields None and does not throw.
    /// </summary>
    [Theory]
    [InlineData(M3TaskKind.Worm, FlyingObjectKind.Worm)]
    [InlineData(M3TaskKind.Cherry, FlyingObjectKind.Cherry)]
    [InlineData(M3TaskKind.StaticGranite, FlyingObjectKind.None)]
    public void RareGoalsAreOrdinaryOnes(M3TaskKind goal, FlyingObjectKind icon) =>
        Assert.Equal((false, icon), (goal.IsAutomaticGoal(), goal.ToFlyingObjectKind()));

    /// <summary>
    /// The enum is filtered first because GetRootKindForFiller throws for a kind that is not a
    /// filler. A root that could slide down would part from the cells its fillers hold.
    /// </summary>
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
        // The lenient form turns the missing answer into None but still gives a real one where
        // there is one, as the next line shows for Marble9.
        Assert.Equal(M3MoldKind.None, M3ElementKind.Clouds.ToMoldKindOrNone(M3Color.None));
        Assert.Equal(M3MoldKind.Frog, M3ElementKind.Marble.ToMoldKindOrNone(M3Color.Marble9));
    }

    /// <summary>
    /// The colours form a ring: Chameleon is followed by Marble2, and Marble2 is preceded by
    /// Chameleon. Coin is not on the ring, so it enters at Marble2 going forwards and at Chameleon
    /// going back.
    /// </summary>
    [Theory]
    [InlineData(M3Color.Marble2, M3Color.Marble8, M3Color.Chameleon)]
    [InlineData(M3Color.Chameleon, M3Color.Marble2, M3Color.Marble6)]
    [InlineData(M3Color.Coin, M3Color.Marble2, M3Color.Chameleon)]
    public void GoalColoursCycleBothWays(M3Color color, M3Color next, M3Color previous) =>
        Assert.Equal(
            (next, previous),
            (color.NextColorForMarbleTask(dec: false), color.NextColorForMarbleTask(dec: true))
        );

    // A value that a table has no answer for is named in the refusal; an ambiguous one is refused differently.
    public static TheoryData<string, Action> Refusals =>
        new()
        {
            { "InvalidOperation: Task for Marble is ambiguous", () => M3ElementKind.Marble.ToTaskKind() },
            { "InvalidOperation: Quest for GoldGround is more then one", () => M3ElementKind.GoldGround.ToQuestKind() },
            { "InvalidOperation: Quest for Ice is more then one", () => M3ElementBlockerKind.Ice.ToQuestKind() },
            { "NotImplemented: Not defined lives for spawn kind Marble1", () => M3SpawnKind.Marble1.GetLives() },
            { "NotImplemented: Not defined color for spawn kind None", () => M3SpawnKind.None.GetColor() },
            {
                "NotImplemented: Not defined element kind for spawn kind Marble1",
                () => M3SpawnKind.Marble1.ToElementKind()
            },
            {
                "NotImplemented: Not defined spawn kind for marble with color 99",
                () => M3ElementKind.Marble.ToSpawnKind(1, (M3Color)99)
            },
            {
                "NotImplemented: Not defined nearby damage for damage type Eaten",
                () => M3DamageType.Eaten.CanDamageNearby(M3ElementKind.None)
            },
            {
                "NotImplemented: Not defined Shake reason for element MatchAround",
                () => M3ElementKind.MatchAround.ToShakeReason()
            },
            {
                "NotImplemented: Unknown root kind for filler kind Marble",
                () => M3ElementKind.Marble.GetRootKindForFiller()
            },
            { "NotImplemented: Unknown direction None", () => M3Direction.None.Invert() },
            { "NotImplemented: Not defined vector for direction UpLeft", () => M3Direction.UpLeft.ToVector2() },
            {
                "InvalidOperation: Impossible to get direction from side kCenter",
                () => LevelGridCellSide.kCenter.ToDirection()
            },
            {
                "NotImplemented: Not defined rotation for direction UpRight",
                () => M3Direction.UpRight.Rotate(new Int2(0, 1))
            },
            { "NotImplemented: Not defined animation name for color Marble2", () => M3Color.Marble2.ToAnimationName() },
            {
                "NotImplemented: Not defined iced view name for element Box",
                () => M3DataHelper.IcedViewName(new M3Element { kind = M3ElementKind.Box })
            },
        };

    /// <summary>
    /// The conversions are stored as lambdas so that they throw inside the test and not while the
    /// table is being built. The colour 99 has no name in the enum and therefore appears as its
    /// number in the message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void AConversionWithoutAnAnswerNamesTheValue(string refusal, Action convert)
    {
        // Record.Exception returns null when nothing is thrown; the text then comes out as ": "
        // and the comparison fails with a readable difference.
        var error = Record.Exception(convert);

        // NotImplementedException is shortened to "NotImplemented" to match the table. The message
        // is compared letter for letter, so rewording one means changing its row as well.
        Assert.Equal(refusal, $"{error?.GetType().Name.Replace("Exception", "")}: {error?.Message}");
    }
}
