/*
 * Tests how the tablet's journal decides the active day, its gift, the tasks on offer, and their
 * price and priority. Tests that depend on saved progress run inside Isolated.Run and build a
 * TabletWorld, because that progress lives in shared managers. They mark story nodes with Played
 * or finish objects with Complete, then ask TabletUtility or TabletButton what follows. The two
 * marks are separate: story nodes decide which objects are available, while finished objects
 * decide how far the day has come.
 */
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Tablet;
using static Zentor.Tests.UI.Tablet.TabletWorld;

namespace Zentor.Tests.UI.Tablet;

public sealed class TabletProgressionTests
{
    /// <summary>
    /// Days are tried in configured order, whatever order they were completed in: with only day_2
    /// completed the answer is still day_1. With both completed there is no open day left, and the
    /// last one is returned.
    /// </summary>
    [Theory]
    [InlineData("", "day_1")]
    [InlineData("day_1", "day_2")]
    [InlineData("day_2", "day_1")]
    [InlineData("day_1 day_2", "day_2")]
    public void TheActiveDayIsTheFirstNotCompletedOrTheLast(string completed, string active)
    {
        var days = new List<TabletDay>
        {
            new() { Id = "day_1" },
            new() { Id = "day_2" },
        };
        var state = new TabletState();
        foreach (var id in completed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            state.GetDayState(id).Completed = true;

        Assert.Equal(active, TabletUtility.GetActiveDay(new TabletConfig { Days = days }, state).Id);
        // A configuration with no days has no last day to fall back on, so the call throws instead
        // of returning null.
        Assert.Throws<InvalidOperationException>(() => TabletUtility.GetActiveDay(new TabletConfig(), state));
    }

    // The tablet's button asks this once a second for as long as the town is open.
    [Theory]
    [InlineData("", false, false)]
    [InlineData("fountain", false, false)]
    [InlineData("fountain cafe_sign", false, true)]
    [InlineData("fountain cafe_sign", true, false)]
    public void TheDaysGiftIsDueOnceItsTasksAreDoneUntilGivenAndTheLookMakesNoGarbage(
        string done,
        bool given,
        bool due
    ) =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            // Each id is finished in the world where day_1 expects it: the fountain in the city,
            // the sign in the café. One of the two is not enough to make the gift due.
            foreach (var id in done.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Complete(id == "fountain" ? CityWorld : CafeWorld, id);
            Journal.GetDayState("day_1").RewardGiven = given;

            Assert.Equal(due, TabletButton.IsGiftDue);
            // The assertion above has already run the getter once, so one-time setup costs fall
            // outside the measurement. The loop only counts matching answers, because an assertion
            // inside it could allocate memory and spoil the result.
            var (before, answers) = (GC.GetAllocatedBytesForCurrentThread(), 0);
            for (var second = 0; second < 60; second++)
                answers += TabletButton.IsGiftDue == due ? 1 : 0;
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(60, answers);
        });

    [Fact]
    public void LookupsFindTheFirstMatchAcrossCollectionsAndDays()
    {
        var (first, second) = (Note("menu"), Note("letter"));
        var earlier = new TabletNotesCollection();
        earlier.SetNotes([first]);
        var later = new TabletNotesCollection();
        later.SetNotes([second, Note("letter")]);
        var config = new TabletConfig { Notes = [earlier, later], Days = [new() { Id = "day_1" }] };

        // The earlier collection has no letter, so the search must go on to the later one, which
        // holds two and must give its first.
        Assert.True(config.TryFindNote("letter", out var found) && found == second);
        Assert.False(config.TryFindNote("postcard", out var missing) || missing is not null);
        // Day ids are compared with regard to case.
        Assert.True(config.TryFindDay("day_1", out _) && !config.TryFindDay("DAY_1", out _));
        Assert.Throws<ArgumentNullException>(() => earlier.SetNotes(null!));

        var metadata = new TabletMetadata
        {
            Days =
            [
                new() { DayId = "a", Interactions = [new("city", "bench")] },
                new() { DayId = "b", Interactions = [new("city", "bench")] },
            ],
        };
        // FindDay takes the object before the world, the reverse of the order in which an
        // interaction is constructed. Both days list the same bench, and the first one wins.
        Assert.Equal("a", metadata.FindDay("bench", "city")?.DayId);
        // The object id alone is not enough; the world has to match as well.
        Assert.Null(metadata.FindDay("bench", "cafe"));
        Assert.Equal("city bench", metadata.Days[0].Interactions[0].ToString());
    }

    /// <summary>
    /// In the third row the fountain's wait is played and the dialogue is next, so nothing is
    /// available and the flag is set. In the second row open_cafe could follow start too, yet the
    /// flag stays false, so a building waiting to be opened does not count as a dialogue. In the
    /// last row the dialogue is already played and its successor only unlocks an object, so nothing
    /// waits.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("start unlock_fountain", "fountain", false)]
    [InlineData("start unlock_fountain wait_fountain", "", true)]
    [InlineData("start unlock_fountain wait_fountain dialogue unlock_bench", "bench", false)]
    [InlineData("dialogue", "", false)]
    public void AnObjectIsAvailableFromItsUnlockUntilItsWaitAndADialogueNextInLineWaits(
        string played,
        string available,
        bool waiting
    ) =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            var world = WorldsManager.CreateDefault();
            world.GraphState.CompletedNodes.UnionWith(played.Split(' ', StringSplitOptions.RemoveEmptyEntries));

            // The world is passed in directly, so this overload needs no saved progress; the flag
            // tells whether a dialogue is next in line.
            var objects = TabletUtility.GetAvailableInteractiveObjects(town.CityGraph, world, out var flag);

            Assert.Equal(available, string.Join(' ', objects));
            Assert.Equal(waiting, flag);
        });

    [Fact]
    public void AnObjectUnlockedAgainAfterItsWaitIsAvailableAgain() =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            // Hanging the second unlock from the last node puts it after wait_fountain in the
            // graph's order. That order is what counts: unlock, wait, unlock leaves the fountain
            // available, whereas merely removing every waited object from the unlocked ones would
            // lose it.
            var last = town.CityGraph.OrderedNodes.Last();
            town.CityGraph.Add(
                "unlock_fountain_again",
                new Zentor.Story.Nodes.StoryUnlockInteractiveObjectNode { ObjectId = "fountain" },
                last
            );
            var world = WorldsManager.CreateDefault();
            world.GraphState.CompletedNodes.UnionWith([
                "start",
                "unlock_fountain",
                "wait_fountain",
                "unlock_fountain_again",
            ]);

            Assert.Equal(["fountain"], TabletUtility.GetAvailableInteractiveObjects(town.CityGraph, world, out _));
        });

    [Fact]
    public void TasksComeFromEveryStoryAndOnlyAWaitingDialogueLeadsThere() =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            Assert.Empty(TabletUtility.GetAvailableTasks());

            // The café was never saved, so its story has nothing to say yet.
            Played(CityWorld, "start", "unlock_fountain");
            // Tasks are compared by value, so the expected ones can be built here.
            Assert.Equal([new TabletTask("fountain", CityWorld)], TabletUtility.GetAvailableTasks());

            Played(CafeWorld, "cafe_start", "unlock_sign");
            // The city's tasks come before the café's, and the assertion depends on that order.
            Assert.Equal(
                [new TabletTask("fountain", CityWorld), new TabletTask("cafe_sign", CafeWorld)],
                TabletUtility.GetAvailableTasks()
            );

            Played(CityWorld, "wait_fountain");
            // With the sign still unlocked its interaction would be offered instead of the trip.
            // Taking the node back leaves the café with an unlock next in line, which is no
            // dialogue, so only the city is a place to go. The change is not saved, so the tasks
            // must be read from the loaded world.
            WorldsManager.Instance.Get(CafeWorld).GraphState.CompletedNodes.Remove("unlock_sign");
            Assert.Equal(
                [new TabletTask { Type = TabletTaskType.OpenLocation, WorldId = CityWorld }],
                TabletUtility.GetAvailableTasks()
            );
        });

    [Fact]
    public void ABuildingOpenedAndNeverEnteredIsWhereTheJournalLeads() =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            var trip = new TabletTask { Type = TabletTaskType.OpenLocation, WorldId = CafeWorld };
            // This plays the city's whole main line but not open_cafe. Only story nodes are marked
            // and no object is finished, so the day is not done and no StartNextDay appears
            // either.
            Played(CityWorld, "start", "unlock_fountain", "wait_fountain", "dialogue", "unlock_bench", "wait_bench");
            Assert.Empty(TabletUtility.GetAvailableTasks());

            Played(CityWorld, "open_cafe");
            Assert.Equal([trip], TabletUtility.GetAvailableTasks());

            // A task anywhere comes before the trip; a café whose world was loaded but not played still waits.
            WorldsManager.Instance.Get(CityWorld).GraphState.CompletedNodes.Remove("wait_bench");
            Assert.Equal([new TabletTask("bench", CityWorld)], TabletUtility.GetAvailableTasks());
            Played(CityWorld, "wait_bench");
            // Saving gives the café a world with no played nodes, which must still count as never
            // entered.
            WorldsManager.Instance.Save(CafeWorld);
            Assert.Equal([trip], TabletUtility.GetAvailableTasks());

            // Once inside, the café's own story says what there is to do.
            Played(CafeWorld, "cafe_start", "unlock_sign");
            Assert.Equal([new TabletTask("cafe_sign", CafeWorld)], TabletUtility.GetAvailableTasks());
        });

    [Fact]
    public void AFinishedDayOffersToStartTheNextUntilItIsCompleted() =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            var day = TabletUtility.GetActiveDay();
            // The pair is finished and total: day_1 asks for the fountain and the sign, so it
            // starts at 0 of 2.
            Assert.Equal((0, 2), TabletUtility.GetProgressionCounters(day));

            Complete(CityWorld, "fountain");
            Complete(CafeWorld, "cafe_sign");
            Assert.Equal((2, 2), TabletUtility.GetProgressionCounters(day));
            // The next day's task leads to the completion world of the day being finished, which
            // for day_1 is the café.
            var next = new TabletTask { Type = TabletTaskType.StartNextDay, WorldId = CafeWorld };
            Assert.Equal([next], TabletUtility.GetAvailableTasks());

            Journal.GetDayState("day_1").Completed = true;
            Assert.Equal("day_2", TabletUtility.GetActiveDay().Id);
            Assert.True(TabletUtility.IsLastDay(TabletUtility.GetActiveDay()));
            // Day_2 still needs its bench, and no story node has been played, so there is neither
            // a next day nor an interaction to offer.
            Assert.Empty(TabletUtility.GetAvailableTasks());
        });

    [Fact]
    public void ADayWithoutMetadataIsFinishedAndLeadsNowhere() =>
        Isolated.Run(() =>
        {
            // The metadata is replaced through the callback because the settings are assembled
            // right after it runs.
            using var town = new TabletWorld(world => world.Metadata = new TabletMetadata());
            // A day with nothing to do counts 0 of 0, which passes as finished, so the next day is
            // offered at once, with no world to go to.
            Assert.Equal((0, 0), TabletUtility.GetProgressionCounters(TabletUtility.GetActiveDay()));
            Assert.Equal([new TabletTask { Type = TabletTaskType.StartNextDay }], TabletUtility.GetAvailableTasks());
        });

    /// <summary>
    /// The result tells a free task from an unknown one, since both give a price of 0. Trips and
    /// next days are known and free; the sign looked up in the wrong world and an undefined task
    /// type are unknown.
    /// </summary>
    [Theory]
    [InlineData(TabletTaskType.Interaction, "fountain", TabletWorld.CityWorld, true, 50)]
    [InlineData(TabletTaskType.Interaction, "cafe_sign", CafeWorld, true, 120)]
    [InlineData(TabletTaskType.Interaction, "cafe_sign", TabletWorld.CityWorld, false, 0)]
    [InlineData(TabletTaskType.OpenLocation, null, CafeWorld, true, 0)]
    [InlineData(TabletTaskType.StartNextDay, null, null, true, 0)]
    [InlineData((TabletTaskType)7, null, null, false, 0)]
    public void ATaskCostsWhatTheConfigurationSays(
        TabletTaskType type,
        string? id,
        string? world,
        bool known,
        int price
    ) =>
        Isolated.Run(() =>
        {
            using var town = new TabletWorld();
            var task = new TabletTask
            {
                Type = type,
                InteractiveObjectId = id,
                WorldId = world,
            };

            Assert.Equal(known, task.TryGetTaskPrice(out var actual));
            Assert.Equal(price, actual);
        });

    [Fact]
    public void TheNextDayComesFirstAndATripBeforeTheInteractions() =>
        Assert.Equal(
            [TabletTaskType.StartNextDay, TabletTaskType.OpenLocation, TabletTaskType.Interaction],
            Enum.GetValues<TabletTaskType>().OrderByDescending(type => type.GetTaskPriority())
        );

    private static TabletNote Note(string id) => new() { ID = id, Record = new("Rosa", $"notes/{id}") };
}
