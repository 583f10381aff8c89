/*
 * Checks the tablet's tasks as values and the journal as part of the saved profile. The task tests
 * compare records built in memory and need no game. The journal test makes two isolated runs over
 * one data folder: the first fills the journal and saves the profile, the second loads it again.
 * Between them the file is read as raw JSON, so that a renamed property fails even if it would
 * survive a round trip.
 */
using Newtonsoft.Json.Linq;
using Quorvel.Saves;
using Zentor.PlayerData;
using Zentor.PlayerData.Journal;

namespace Zentor.Tests.PlayerData;

public sealed class JournalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Two missing ids count as equal, but a missing id never matches a given one; the operators
    /// and Equals must agree on each row.
    /// </summary>
    [Theory]
    [InlineData("fountain", "harbour", "fountain", "harbour", true)]
    [InlineData(null, null, null, null, true)]
    [InlineData("fountain", "harbour", "fountain", "market", false)]
    [InlineData("fountain", "harbour", "bench", "harbour", false)]
    [InlineData("fountain", null, "fountain", "harbour", false)]
    public void TasksThatAskTheSameAreEqual(
        string? object1,
        string? world1,
        string? object2,
        string? world2,
        bool equal
    )
    {
        var first = new TabletTask { InteractiveObjectId = object1, WorldId = world1 };
        var second = new TabletTask { InteractiveObjectId = object2, WorldId = world2 };

        Assert.Equal(equal, first == second);
        Assert.Equal(!equal, first != second);
        Assert.Equal(equal, first.Equals(second));
    }

    [Fact]
    public void ATaskDiffersByTypeAndFromNone()
    {
        var interaction = new TabletTask("fountain", "harbour");
        TabletTask? none = null;

        Assert.Equal(TabletTaskType.Interaction, interaction.Type);
        Assert.NotEqual(interaction, interaction with { Type = TabletTaskType.OpenLocation });
        Assert.False(interaction == none);
        // The cast picks the task's own operator with null on both sides, which must not be
        // dereferenced.
        Assert.True(none == (TabletTask?)null);
    }

    [Fact]
    public void TheJournalIsSavedWithTheProfileUnderItsOwnNames()
    {
        var data = _folder.Path;
        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            var journal = Launch.Profile.Journal;
            Assert.Empty(journal.PagesState);
            // The first request for a day creates its state and keeps it in the journal, so later
            // writes to the returned object are saved. It is also why day_1, which is only asked
            // for, appears in the stored text with both flags false.
            Assert.Same(journal.GetDayState("day_1"), journal.GetDayState("day_1"));
            Assert.False(journal.GetDayState("day_1").Completed || journal.GetDayState("day_1").RewardGiven);

            journal.GetDayState("day_2").Completed = true;
            journal.NotesGiven.Add("note_a");
            journal.PendingNotes.Add("note_a");
            UserDataManager.Instance.SaveProfile();
        });

        var stored = new SaveFile<JObject>(_folder.Combine("UserData/default.profile"));
        stored.Load();
        Assert.Equal(
            """{"PagesState":{"day_1":{"Completed":false,"RewardGiven":false},"day_2":{"Completed":true,"RewardGiven":false}},"NotesGiven":["note_a"],"PendingNotes":["note_a"]}""",
            stored.Instance!["Journal"]!.ToString(Newtonsoft.Json.Formatting.None)
        );

        Isolated.Run(() =>
        {
            using var game = Launch.On(data);
            var journal = Launch.Profile.Journal;
            Assert.True(journal.GetDayState("day_2").Completed);
            Assert.Equal(["note_a"], journal.PendingNotes);
        });
    }
}
