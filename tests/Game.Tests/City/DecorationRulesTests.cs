/*
 * Checks when a DecorationManager shows or hides the target objects of its decorations. Each test
 * hands decorations to a manager in the scene, changes the world, edit mode or another object,
 * lets time pass and compares the targets as a row of ones and zeros. Conditions on entities are
 * judged through the scene's BuildingController and the active world, so the first test sets up
 * both before the manager, and the second leaves the building out on purpose.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Looks;
using Zentor.City.Map;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.City;

public sealed class DecorationRulesTests
{
    [Fact]
    public void DecorationsFollowTheirEntitiesWithinASecondAndStaticOnesOnlyWhenAsked() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            WorldsManager.Instance.SetActive("cafe_01");
            var flow = new BuildingEntitiesFlow
            {
                Entities =
                [
                    new BuildingEntity { Id = "door" },
                    new BuildingEntity { Id = "sign", Dependencies = ["door"] },
                ],
            };
            SceneObject
                .Create("Building")
                .Add(
                    new BuildingController
                    {
                        Building = new()
                        {
                            Id = "cafe_01",
                            WorldId = "cafe_01",
                            EntitiesFlow = flow,
                        },
                    }
                );
            var always = Decoration();
            var whenDone = Decoration(new DecorationCondition(DecorationConditionType.Completed, "door"));
            // The sign is locked only while the door is unfinished, so completing the door shows
            // whenDone and hides whileLocked together.
            var whileLocked = Decoration(new DecorationCondition(DecorationConditionType.Locked, "sign"));
            var frozen = Decoration(new DecorationCondition(DecorationConditionType.Completed, "door"));
            frozen.Static = true;
            var manager = SceneObject
                .Create("Decorations")
                .Add(new DecorationManager { Decorations = [always, whenDone, whileLocked, frozen] });
            game.Step();
            Assert.Equal("1 0 1 0", Shown(manager));

            WorldsManager.World!.Entities["door"] = new() { TotalStages = 1, CurrentStage = 1 };
            // Just over the second within which a change must show; frozen, being Static, keeps
            // its first result.
            game.StepFor(1.1f);
            Assert.Equal("1 1 0 0", Shown(manager));

            // Passing through edit mode must not refresh the static decoration; the explicit call
            // further down does.
            StateManager.Runtime.BuildingEditMode = true;
            game.StepFor(0.5f);
            StateManager.Runtime.BuildingEditMode = false;
            game.StepFor(0.6f);
            Assert.Equal("1 1 0 0", Shown(manager));
            manager.UpdateAllDecorationsStateImmediately();
            Assert.Equal("1 1 0 1", Shown(manager));
        });

    [Fact]
    public void ARuleHoldsADecorationUpUntilAnotherObjectHasGoneAndWithoutABuildingConditionsFail() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var scaffold = SceneObject.Create("Scaffold");
            var held = Decoration(new DecorationCondition(DecorationConditionType.Incomplete, "door"));
            held.Target!.Add(new DecorationObjectActiveRule { TargetObject = scaffold, ShouldBeActive = false });
            // This condition, of a type cast from 9, passes without a building, unlike the
            // Incomplete one above.
            var free = Decoration(new DecorationCondition((DecorationConditionType)9, "ignored"));
            var manager = SceneObject.Create("Decorations").Add(new DecorationManager { Decorations = [held, free] });
            game.Step(3);

            // The conditions already say hidden, but the rule on the target keeps it active until
            // the scaffold goes.
            Assert.Equal((false, true), (manager.IsActive(held), held.Target.ActiveSelf));
            scaffold.SetActive(false);
            game.Step();
            Assert.Equal("0 1", Shown(manager));
        });

    private static Decoration Decoration(params DecorationCondition[] conditions) =>
        new() { Conditions = [.. conditions], Target = SceneObject.Create("Target") };

    /// <summary>
    /// Reads the targets themselves in list order, not the manager's verdict; the two differ while
    /// a rule holds a target up.
    /// </summary>
    private static string Shown(DecorationManager manager) =>
        string.Join(' ', manager.Decorations.Select(decoration => decoration.Target!.ActiveSelf ? 1 : 0));
}
