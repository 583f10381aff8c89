/*
 * Checks from which level a booster is unlocked and on which it is free.
 */
using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Tests.Model;

public sealed class UnlockQueueTests
{
    [Theory]
    [InlineData(M3BoosterKind.Shovel, 6, false, false)]
    [InlineData(M3BoosterKind.Shovel, 7, true, true)]
    [InlineData(M3BoosterKind.Shovel, 8, true, false)]
    [InlineData(M3BoosterKind.Cross, 11, false, false)]
    [InlineData(M3BoosterKind.Cross, 12, true, true)]
    [InlineData(M3BoosterKind.Lightning, 0, true, true)]
    [InlineData(M3BoosterKind.Shuffle, 0, true, false)]
    public void ABoosterIsFreeOnTheLevelThatUnlocksIt(M3BoosterKind booster, int level, bool unlocked, bool free)
    {
        // Shovel follows its own Level and is free on 7 only. Cross is marked IsFromTutorial, so
        // the tutorial at 12 decides and its Level of 3 is ignored. Lightning has no tutorial that
        // names it and opens at 0. Shuffle has no entry, so it is unlocked but not free.
        var queue = new UnlockQueue
        {
            Tutorials = new()
            {
                Turorials =
                {
                    [0] = new(),
                    [1] = new(),
                    [12] = new Tutorial { boosterKind = M3BoosterKind.Cross },
                },
            },
            BoostersUnlock =
            {
                [M3BoosterKind.Shovel] = new() { Level = 7 },
                [M3BoosterKind.Cross] = new() { IsFromTutorial = true, Level = 3 },
                [M3BoosterKind.Lightning] = new() { IsFromTutorial = true },
            },
        };

        Assert.Equal((unlocked, free), (queue.IsBoosterUnlocked(booster, level), queue.IsBoosterFree(booster, level)));
    }
}
