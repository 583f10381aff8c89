using Quorvel.Audio;
using Zentor.City.Map;
using Zentor.Content.Story.Cutscenes;
using Zentor.Content.Story.Dialogues;
using Zentor.Content.UI.Tablet;
using Zentor.Content.UI.Tutorials;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;
using Zentor.UI.Tutorials;

namespace Zentor.Content.Story;

/// <summary>
/// The stories of the new meta: the town's, which opens one building after another, and each building's own. A node's
/// GUID is how saves remember it, so it must never change once the game has shipped.
/// </summary>
public static class StoryGraphs
{
    /// <summary>
    /// The café opens first; once it is restored, the bakery is next, then the fish market, the lighthouse and last the
    /// town hall; once that is, the pin goes to where the content ends, which tells the player that more is to come.
    /// </summary>
    public static StoryGraph City(
        BuildingDefinition cafe,
        BuildingDefinition bakery,
        BuildingDefinition fishMarket,
        BuildingDefinition lighthouse,
        BuildingDefinition townHall,
        BuildingDefinition end
    )
    {
        var graph = new StoryGraph { Name = "City Story" };
        var start = graph.Add("city.start", new StoryStartNode());
        // Ada's welcome is the town's own, shown by its sequence once per profile in either meta.
        var cafeOpen = graph.Add("city.cafe.unlock", new StoryUnlockBuildingNode { Building = cafe }, start);
        graph.Add("city.cafe.icon", new SetPlayerIconTarget { Building = cafe }, cafeOpen);

        // Once the first level has earned something to spend, and the town has shown what it had to, Ada points the
        // way in.
        var firstWin = graph.Add("city.level_1", new StoryWaitForLevelCompletedNode { LevelIndex = 0 }, cafeOpen);
        var welcome = graph.Add("city.cafe.welcome", new StoryRunLocationSequenceNode(), firstWin);
        var cafeDone = graph.Add("city.cafe.done", new StoryWaitForBuildingCompleted { Building = cafe }, cafeOpen);
        var cafeShown = graph.Add("city.cafe.shown", new PlayBuildingAnimation { Building = cafe }, cafeDone);

        // The town plays the evening of the opening: its camera drifts to the café, where the townsfolk greet it.
        var cafeOpening = graph.Add(
            "city.cafe.opening",
            new StoryShowCutsceneNode { Cutscene = CafeOpening.Name },
            cafeShown
        );
        // A player who has been inside already knows the way. Added after the opening, which stands as deep in the
        // graph, so that the node just before the opening is the one it follows: the tablet takes a cutscene whose
        // node before it is done for one that waits to be played, and would send the player to the town for it.
        graph.Add(
            "city.cafe.way_in",
            Lesson(
                Tutorial(WorldTutorials.BuildingTutorialName),
                () => WorldsManager.Instance.Exists(cafe.WorldId) && cafe.SavedWorld.GraphState.CompletedNodes.Count > 0
            ),
            welcome
        );
        // Each building after the café is opened once the one before has played its opening, and the pin points at it;
        // once it is restored, the town shows it being restored and plays its opening: the bakery's morning, the fish
        // market's dawn, the lighthouse's dusk and the town hall's noon.
        var bakeryOpening = NextBuilding(graph, bakery, BakeryOpening.Name, after: cafeOpening);

        // The town's story once ended here, with "city.end.icon" and "city.final" after the bakery's opening. Saves that
        // reached them hold them as done, and would hold as done all that came before them: the fish market follows
        // the bakery's opening instead, and the story's end takes new names after it, so that such a player is given
        // the fish market next.
        var marketOpening = NextBuilding(graph, fishMarket, FishMarketOpening.Name, after: bakeryOpening);

        // It ended here too, with "city.end.after_fish_market.icon" and "city.final.after_fish_market", before the
        // lighthouse: a save that reached them holds the market's opening as done, so the lighthouse is given next, and
        // the end takes new names again after the lighthouse's opening.
        var lighthouseOpening = NextBuilding(graph, lighthouse, LighthouseOpening.Name, after: marketOpening);

        // And here, with "city.end.after_lighthouse.icon" and "city.final.after_lighthouse", before the town hall: a save
        // that reached them holds the lighthouse's opening as done, so the town hall is given next, and the end takes new
        // names once more after the town hall's opening.
        var townHallOpening = NextBuilding(graph, townHall, TownHallOpening.Name, after: lighthouseOpening);
        graph.Add("city.end.after_town_hall.icon", new SetPlayerIconTarget { Building = end }, townHallOpening);
        graph.Add("city.final.after_town_hall", new StoryFinalNode(), townHallOpening);
        return graph;
    }

    /// <summary>
    /// Opens the building after the node, points the pin at it, and once it is restored shows it being restored and
    /// plays its opening in the town; its nodes are named after it, as "city.bakery.unlock".
    /// </summary>
    /// <returns>The opening.</returns>
    private static StoryBaseNode NextBuilding(
        StoryGraph graph,
        BuildingDefinition building,
        string cutscene,
        StoryBaseNode after
    )
    {
        var site = $"city.{building.Name}";
        var open = graph.Add($"{site}.unlock", new StoryUnlockBuildingNode { Building = building }, after);
        graph.Add($"{site}.icon", new SetPlayerIconTarget { Building = building }, open);
        var done = graph.Add($"{site}.done", new StoryWaitForBuildingCompleted { Building = building }, open);
        var shown = graph.Add($"{site}.shown", new PlayBuildingAnimation { Building = building }, done);
        return graph.Add($"{site}.opening", new StoryShowCutsceneNode { Cutscene = cutscene }, shown);
    }

    /// <summary>
    /// Rosa's café: the rubble is cleared and the terrace laid on the first day; after some levels the awning goes up
    /// and the sign is hung on the second; the café opens as the next day begins.
    /// </summary>
    public static StoryGraph Cafe()
    {
        var graph = new StoryGraph { Name = "Cafe Story" };
        var start = graph.Add("cafe.start", new StoryStartNode());
        graph.Add("cafe.mood", new StorySetMusicMoodNode { Mood = MusicManager.MusicMood.Peaceful }, start);
        var arrival = graph.Add("cafe.arrival", Dialogue("cafe_arrival"), start);

        // The first task comes with the tablet's lesson; the second, with a word on choosing a look.
        var rubble = Task(graph, "cafe_rubble", arrival, Tutorial(WorldTutorials.TabletTutorialName));
        graph.Add("cafe.note_1", new UnlockNote { Note = TabletContent.CafeNote1 }, rubble);
        var tables = Task(graph, "cafe_tables", rubble, Switch(WorldTutorials.TablesTutorialName));
        var dayOne = graph.Add("cafe.day_1", Page(TabletContent.CafeDay1), tables);
        // With the first day's tasks done, the tablet's card for the next day is pointed out, until that day begins.
        graph.Add("cafe.next_day.lesson", Lesson(Tutorial(WorldTutorials.NextDayTutorialName), Done(dayOne)), tables);

        // The next task needs a level won, so the player is sent to play one, unless they have won it already.
        var thirdWin = graph.Add("cafe.level_3", new StoryWaitForLevelCompletedNode { LevelIndex = 2 }, dayOne);
        graph.Add("cafe.to_levels", Lesson(Tutorial(WorldTutorials.CoinsTutorialName), Done(thirdWin)), dayOne);

        var awning = Task(graph, "cafe_awning", thirdWin);
        var fifthWin = graph.Add("cafe.level_5", new StoryWaitForLevelCompletedNode { LevelIndex = 4 }, awning);
        var sign = Task(graph, "cafe_sign", fifthWin);
        // Once the sign is up, the player has found the edit mode without being shown.
        var editMode = graph.Add("cafe.edit_mode", Lesson(Dialogue("cafe_edit_mode"), Done(sign)), awning);
        graph.Add("cafe.edit_mode.lesson", Lesson(Tutorial(WorldTutorials.EditModeTutorialName), Done(sign)), editMode);
        graph.Add("cafe.note_2", new UnlockNote { Note = TabletContent.CafeNote2 }, awning);
        // The café opens as its second day ends: the bakery's days follow in the journal, and the bakery's first task must
        // be listed under the next day, not under the café's, whose "next day" would lead back here.
        var dayTwo = graph.Add("cafe.day_2", Page(TabletContent.CafeDay2), sign);

        var opening = graph.Add("cafe.opening", Dialogue(StoryDialogues.CafeOpening), dayTwo);
        // The music turns festive as the opening is celebrated, not after it, as the way back to the town silences it.
        graph.Add("cafe.festive", new StorySetMusicMoodNode { Mood = MusicManager.MusicMood.Festive }, dayTwo);
        graph.Add("cafe.final", new StoryFinalNode(), opening);
        return graph;
    }

    /// <summary>Puts the object's task in the tablet and waits until the player has chosen a look for it.</summary>
    /// <param name="lesson">Runs beside the wait, once the task is in the tablet, until the task is done.</param>
    /// <param name="story">Begins the GUIDs of its nodes, as "cafe" does "cafe.cafe_rubble.unlock".</param>
    internal static StoryBaseNode Task(
        StoryGraph graph,
        string objectId,
        StoryBaseNode after,
        StoryBaseNode? lesson = null,
        string story = "cafe"
    )
    {
        var unlock = graph.Add(
            $"{story}.{objectId}.unlock",
            new StoryUnlockInteractiveObjectNode { ObjectId = objectId },
            after
        );
        var done = graph.Add(
            $"{story}.{objectId}.done",
            new StoryWaitForInteractionNode { ObjectId = objectId },
            unlock
        );
        if (lesson is not null)
            graph.Add($"{story}.{objectId}.lesson", Lesson(lesson, Done(done)), unlock);
        return done;
    }

    private static StoryLessonNode Lesson(StoryBaseNode lesson, Func<bool> isPassed) =>
        new() { Lesson = lesson, IsPassed = isPassed };

    /// <summary>Whether the active world's story has completed the node.</summary>
    private static Func<bool> Done(StoryBaseNode node) =>
        () => WorldsManager.Instance.ActiveWorld?.GraphState.CompletedNodes.Contains(node.Guid) is true;

    private static StoryRunTutorialNode Tutorial(string name) => new() { TutorialName = name };

    /// <summary>Switches on one of the building's tutorials, which then starts by itself when it can.</summary>
    private static ToggleSceneObject Switch(string tutorial) =>
        new()
        {
            Action = ToggleSceneObject.ToggleAction.Enable,
            Path = $"Building/{WorldTutorials.TutorialsObject}/{tutorial}",
        };

    internal static StoryWaitForPageCompletedNode Page(TabletDay day) => new() { Day = day };

    internal static StoryShowDialogue Dialogue(string name) => new() { Dialogue = StoryDialogues.Find(name) };
}
