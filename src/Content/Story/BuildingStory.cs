using Quorvel.Audio;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;
using static Zentor.Content.Story.StoryGraphs;

namespace Zentor.Content.Story;

/// <summary>
/// What the stories of the buildings after the café share: each begins with the keeper's arrival to peaceful music,
/// waits for wins between its tasks, gives a day's gift in the journal, and ends with the opening to festive music.
/// Their steps are named "story.step" after the building (as "bakery.arrival"), and saves keep those names.
/// </summary>
internal static class BuildingStory
{
    /// <summary>The story's start, its music and the keeper's arrival; returns the arrival.</summary>
    public static StoryBaseNode Begin(StoryGraph graph, string story, string arrival)
    {
        var start = graph.Add($"{story}.start", new StoryStartNode());
        graph.Add($"{story}.mood", new StorySetMusicMoodNode { Mood = MusicManager.MusicMood.Peaceful }, start);
        return graph.Add($"{story}.arrival", Dialogue(arrival), start);
    }

    /// <summary>
    /// The opening's conversation, to festive music from its first line, and the story's end, after the given step.
    /// </summary>
    public static void End(StoryGraph graph, string story, string opening, StoryBaseNode after)
    {
        var open = graph.Add($"{story}.opening", Dialogue(opening), after);
        graph.Add($"{story}.festive", new StorySetMusicMoodNode { Mood = MusicManager.MusicMood.Festive }, after);
        graph.Add($"{story}.final", new StoryFinalNode(), open);
    }

    /// <summary>
    /// Hands the story's note of this number to the journal once the step is done ("bakery.note_1"). Add it before the
    /// step's other followers, so that it sorts before them: a conversation whose node just before it in the graph's
    /// order is done seems to the tablet to wait for the player.
    /// </summary>
    public static void Note(
        StoryGraph graph,
        string story,
        IReadOnlyList<TabletNote> notes,
        int number,
        StoryBaseNode after
    ) => graph.Add($"{story}.note_{number}", new UnlockNote { Note = notes[number - 1] }, after);

    /// <summary>Waits for the win of the level with this number, counted from 1.</summary>
    public static StoryBaseNode WinOf(StoryGraph graph, string story, int level, StoryBaseNode after) =>
        graph.Add($"{story}.level_{level}", new StoryWaitForLevelCompletedNode { LevelIndex = level - 1 }, after);

    /// <param name="title">The building's name in the day's own name, as "Bakery".</param>
    /// <param name="gift">What the day gives once all of its tasks are done.</param>
    public static TabletDay Day(string story, string title, int number, params Item[] gift) =>
        new()
        {
            Name = $"{title} Day {number}",
            Id = $"{story}_day_{number}",
            CompletionReward = new ItemsPack
            {
                Description = $"popups/tablet/reward/{story}_day_{number}",
                Items = [.. gift],
            },
        };
}
