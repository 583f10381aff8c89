using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Nodes;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The journal's notes, for a player whose save is older than the notes.</summary>
public sealed class TownNotesTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    /// <summary>
    /// A save from before the bakery had notes holds its story as done without them: the town's journal showed the
    /// café's alone, and the bakery's came only once the player went into the bakery again, which a player with the
    /// fish market to restore has no reason to do.
    /// </summary>
    [Fact]
    public void ABuildingsNotesFromBeforeTheyWereWrittenAreInTheTownsJournalAndNewOnlyThere() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.fish_market.unlock").Found);
            var bakery = game.Building("bakery").Building;
            var steps = bakery.BuildingGraph!.OrderedNodes.OfType<UnlockNote>().ToList();
            var notes = steps.Select(step => step.Note.ID).ToHashSet();
            bakery.SavedWorld.GraphState.CompletedNodes.ExceptWith(steps.Select(step => step.Guid));
            game.Profile.Journal.NotesGiven.ExceptWith(notes);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();

            game.ReloadCity();
            Assert.Equal(2, notes.Count);
            Assert.Superset(notes, game.Profile.Journal.NotesGiven);
            Assert.Superset(notes, game.Profile.Journal.PendingNotes);

            // Read in the journal, they are not new again when the bakery's own story comes to their steps.
            game.Profile.Journal.PendingNotes.Clear();
            game.SettleTown();
            Assert.True(game.City.TryEnterBuilding(bakery));
            game.WaitForLocation(bakery.Location!.Name);
            game.StepFor(2f);
            Assert.All(steps, step => Assert.Contains(step.Guid, bakery.SavedWorld.GraphState.CompletedNodes));
            Assert.Empty(game.Profile.Journal.PendingNotes);
        });
}
