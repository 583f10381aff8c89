/*
 * Checks how goals are set and counted: which goals a level announces for its first tier, which
 * unfinished goals an element counts for, and how far the progress of a goal may go. Boards are
 * drawn as short pictures, and the goals found are compared as text.
 */
namespace Zentor.Board.Tests.Model;

public sealed class GoalTests
{
    [Theory]
    [InlineData("s s BigSouvenir c", M3TaskKind.None, 0, "Souvenir 3, Cherry 1")]
    [InlineData("R+Snow:2 G+Snow B+Honey", M3TaskKind.Box, 4, "Snow 2, Box 4")]
    [InlineData("SnowGenerator R", M3TaskKind.None, 0, "Snow 0")]
    [InlineData("SnowGenerator R+Snow", M3TaskKind.Snow, 9, "Snow 9")]
    [InlineData("b b R", M3TaskKind.Bush, 7, "Bush 2")]
    [InlineData("R G", M3TaskKind.Bush, 7, "")]
    [InlineData("R+Honey R ImmortalBush B", M3TaskKind.None, 0, "Honey 2")]
    [InlineData("GoldGround:2 GoldGround R", M3TaskKind.Box, 4, "Box 4, Gold 2")]
    [InlineData("d:3 d:2", M3TaskKind.Ground, 0, "Ground 5")]
    [InlineData("R+Clouds G+Clouds Clouds", M3TaskKind.Clouds, 0, "Clouds 3")]
    [InlineData("R+Vine G+Vine B+Chain", M3TaskKind.Vine, 0, "Vine 2")]
    public void TheBoardSetsTheGoalsThatAreAnnounced(string picture, M3TaskKind slot, int target, string expected)
    {
        // Ground alone counts lives, so "d:3 d:2" makes 5, while "GoldGround:2 GoldGround" makes
        // Gold 2, one for each square.
        var parameters = new ElementParameters
        {
            Parameters = { [M3ElementKind.Ground] = new() { TaskCountLives = true } },
        };

        // The slot's own number does not always stand: Bush 7 becomes 2 on a board with two bushes
        // and vanishes on one with none, whereas Snow 9 and Box 4 are kept as given.
        var goals = new Sketch(picture).Goal(slot, target).ToLevel().GetFirstTierTasks(parameters);

        Assert.Equal(expected, string.Join(", ", goals.Select(goal => $"{goal.kind} {goal.target}")));
    }

    [Theory]
    [InlineData("G:1", "MarbleTwo")]
    [InlineData("R:1", "")]
    [InlineData("G+ColorChanger", "ColorChanger")]
    [InlineData("GoldGround:1", "Gold Ground")]
    [InlineData("x:1", "")]
    public void AnElementCountsForItsUnfinishedGoals(string square, string expected)
    {
        // MarbleOne has no target and so counts as finished. A red marble then counts for nothing,
        // although MarbleThree is red and still open. A green one with a ColorChanger counts for
        // the changer and not for MarbleTwo, and GoldGround counts for both Gold and Ground.
        var tasks = new Dictionary<M3TaskKind, M3Task>
        {
            [M3TaskKind.MarbleOne] = new() { color = Legend.ColorOf('R') },
            [M3TaskKind.MarbleTwo] = new() { color = Legend.ColorOf('G'), targetProgress = 1 },
            [M3TaskKind.MarbleThree] = new() { color = Legend.ColorOf('R'), targetProgress = 1 },
            [M3TaskKind.ColorChanger] = new() { targetProgress = 1 },
            [M3TaskKind.Ground] = new() { targetProgress = 1 },
            [M3TaskKind.Gold] = new() { targetProgress = 1 },
        };

        var counted = new List<M3TaskKind>();
        foreach (var (kind, _) in new TaskForElementEnumerable(tasks, new Sketch(square).Tier.elements[0, 0]!))
            counted.Add(kind);

        Assert.Equal(expected, string.Join(' ', counted));
    }

    [Theory]
    [InlineData(-5, false, 0)]
    [InlineData(-5, true, -2)]
    [InlineData(9, false, 10)]
    [InlineData(9, true, 12)]
    public void ProgressStaysWithinItsBoundsUnlessAllowedOut(int change, bool allowed, int expected)
    {
        // From 3, a change of -5 would give -2 and one of 9 would give 12. Without the two flags
        // these stop at 0 and at the target of 10.
        var task = new M3Task
        {
            curProgress = 3,
            targetProgress = 10,
            canBeOverFinished = allowed,
            canBeNegateiveProgress = allowed,
        };

        task.AddCurProgress(change);

        Assert.Equal(expected, task.curProgress);
    }
}
