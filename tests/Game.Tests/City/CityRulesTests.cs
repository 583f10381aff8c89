/*
 * Pins down the rules by which the city's chain of buildings advances: what unlocks a building or
 * an entity, when a building is complete, how happiness rolls over into stages and where the
 * content ends. The pure rules are asked through a WorldGetter, a delegate that returns a
 * building's world or null. The tests that go through the shared managers run inside Isolated.Run
 * and fill the state those managers need first. Building and WorldWith make the data, in which a
 * finished door entity completes a building.
 */
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.City;

public sealed class CityRulesTests
{
    [Theory]
    [InlineData("", "A", 0f)]
    [InlineData("A", "AB", 0.25f)]
    [InlineData("B", "A", 0.25f)]
    [InlineData("AB", "ABC", 0.5f)]
    [InlineData("C", "AD", 0.25f)]
    public void ABuildingWaitsForTheOneBeforeAndForThoseItRequires(string completed, string unlocked, float progress)
    {
        // A stands first and requires a building that no row completes, yet it is expected to be
        // unlocked each time.
        var first = Building("A", Building("never"));
        var city = new CityConfig
        {
            WorldId = "city",
            CityLocations = [],
            MainFlowBuildings = [first, Building("B"), Building("C", first), Building("D")],
        };
        WorldGetter worlds = id => completed.Contains(id, StringComparison.Ordinal) ? WorldWith("door") : null;

        // With only C completed, D is unlocked because its predecessor is done, but C itself is
        // not, as B before it is unfinished. With only B completed, C still waits for A, which it
        // requires.
        Assert.Equal(
            unlocked,
            string.Concat(city.GetAllBuildings().Where(b => city.IsBuildingUnlocked(b, worlds)).Select(b => b.Id))
        );
        Assert.Equal(progress, city.CalculateProgress(worlds));
        Assert.False(
            city.HasNextBuilding("D") || city.HasNextBuilding("unknown") || city.TryGetPreviousBuilding("A", out _)
        );
    }

    [Theory]
    [InlineData(EntityUnlockMode.Any, "b", true)]
    [InlineData(EntityUnlockMode.Any, "unknown", false)]
    [InlineData(EntityUnlockMode.All, "b", false)]
    [InlineData(EntityUnlockMode.All, "a b", true)]
    public void AnEntityUnlocksByItsMode(EntityUnlockMode mode, string completed, bool unlocked)
    {
        var flow = new BuildingEntitiesFlow
        {
            Entities =
            [
                new() { Id = "a" },
                new() { Id = "b" },
                new()
                {
                    Id = "c",
                    Dependencies = ["a", "b"],
                    UnlockMode = mode,
                },
            ],
        };
        Assert.Equal(unlocked, flow.IsEntityUnlocked(WorldWith(completed.Split(' ')), "c"));
    }

    [Fact]
    public void AnyObjectStateMakesTheEntityStatesCountForNothing()
    {
        var (building, world) = (Building("A"), WorldWith("door"));
        Assert.True(building.IsCompleted(world));
        // A single entry in Objects, even for an id that the building does not list, switches
        // completion over to Objects. The finished door in Entities is then ignored until Objects
        // holds a door with acquired content.
        world.Objects["window"] = new();
        Assert.False(building.IsCompleted(world));
        world.Objects["door"] = new() { AcquiredContentIndices = [0] };
        Assert.True(building.IsCompleted(world));
    }

    [Theory]
    [InlineData(9, 99, 0, "")]
    [InlineData(10, 0, 1, "0")]
    [InlineData(200, 40, 2, "0 1")]
    public void HappinessOverflowsIntoTheNextStages(int added, int score, int stage, string pending) =>
        Isolated.Run(() =>
        {
            Happymeter.Instance.Init(
                new()
                {
                    InitialCapacity = 100,
                    CapacityPerStage = 50,
                    DefaultProductionConfig = new(1, 1),
                }
            );
            var state = new HappymeterState { Score = 90 };
            // Stage n holds 100 + 50n: 90 + 200 = 290 fills stage 0 (100) and stage 1 (150) and
            // leaves 40 in stage 2. Each filled stage queues its index as a pending reward.
            Happymeter.Instance.AddScore(ref state, added);
            Assert.Equal(
                (score, stage, pending),
                (state.Score, state.Stage, string.Join(' ', state.PendingStageRewards ?? []))
            );
        });

    // Buildings A, B and C, of which the given ones are completed; C is the last of the chain.
    [Theory]
    [InlineData("", "", "", "A", false)]
    [InlineData("A", "C", "AB", "C", false)]
    [InlineData("A", "A", "A", "B", true)]
    [InlineData("A", "C", "ABC", "C", false)]
    [InlineData("B", "B", "A", "B", false)]
    [InlineData("gone", "gone", "A", "B", false)]
    public void TheCurrentBuildingMovesPastThoseThatAreCompleted(
        string current,
        string lastAvailable,
        string completed,
        string expected,
        bool contentGrew
    ) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var city = new CityController
            {
                Config = new()
                {
                    WorldId = "city",
                    CityLocations = [],
                    MainFlowBuildings = [Building("A"), Building("B"), Building("C")],
                },
            };
            // The controller reads the real WorldsManager and no delegate, so completion has to be
            // written into each building's world before the call.
            foreach (var id in completed)
                WorldsManager.Instance.Get(id.ToString()).Entities["door"] = new()
                {
                    TotalStages = 1,
                    CurrentStage = 1,
                };
            var profile = ProfileManager.Instance.ActiveProfile;
            (profile.CurrentProgressBuilding, profile.LastAvailableBuilding) = (current, lastAvailable);

            city.EnsureCurrentProgressBuilding(save: false);

            // An unknown current building restarts the search at the first: gone, with A
            // completed, ends at B. The content counts as grown where the saved last building A is
            // completed and the chain now ends in C, but not where the saved last building B is
            // still unfinished.
            Assert.Equal(
                (expected, "C", contentGrew),
                (profile.CurrentProgressBuilding, profile.LastAvailableBuilding, city.EndContentBuildingChanged)
            );
        });

    // A and B have insides unless none has, C has none yet, and E, which ends the chain, stands for what is to come.
    [Theory]
    [InlineData("", true, false)]
    [InlineData("A", true, false)]
    [InlineData("BC", true, false)]
    [InlineData("AB", true, true)]
    [InlineData("E", true, true)]
    [InlineData("AB", false, false)]
    public void TheContentEndsOnceEveryBuildingWithInsidesIsCompleted(string completed, bool insides, bool atEnd)
    {
        // Location is what gives a building its insides here; Building leaves it unset.
        BuildingDefinition Entered(string id) =>
            insides
                ? new()
                {
                    Id = id,
                    WorldId = id,
                    Location = new() { Name = id },
                    EntitiesFlow = Building(id).EntitiesFlow,
                }
                : Building(id);
        var city = new CityConfig
        {
            WorldId = "city",
            CityLocations = [],
            MainFlowBuildings = [Entered("A"), Entered("B"), Building("C"), Building("E")],
        };
        WorldGetter worlds = id => completed.Contains(id, StringComparison.Ordinal) ? WorldWith("door") : null;

        // A and B done are enough though C and E are open, and E done is enough by itself. With no
        // insides anywhere, A and B done are not the end.
        Assert.Equal(atEnd, city.IsAtEndContent(worlds));
    }

    /// <summary>
    /// The cobweb is untracked, so finishing the door alone completes the building.
    /// </summary>
    private static BuildingDefinition Building(string id, params BuildingDefinition[] required) =>
        new()
        {
            Id = id,
            WorldId = id,
            RequiredCompleted = required,
            EntitiesFlow = new() { Entities = [new() { Id = "door" }, new() { Id = "cobweb", Untracked = true }] },
        };

    /// <summary>
    /// A current stage equal to the total marks an entity as completed. Nothing is put into
    /// Objects, since an entry there would make these entities count for nothing.
    /// </summary>
    private static World WorldWith(params string[] completed) =>
        new()
        {
            Entities = completed.ToDictionary(
                id => id,
                _ => new InteractiveEntityState { TotalStages = 2, CurrentStage = 2 }
            ),
        };
}
