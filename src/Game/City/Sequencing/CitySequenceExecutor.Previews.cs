/*
 * Adds debug menu actions that play a building's celebration or tutorial on demand. The
 * celebrations run through a wrapper that puts the map's active building override back afterwards.
 */
using System.Collections;
using Quorvel.DebugMenu.Model;
using Zentor.City.Buildings;
using Zentor.City.Map;

namespace Zentor.City.Sequencing;

public sealed partial class CitySequenceExecutor
{
    public void HandleDebugMenu(MenuModel menu)
    {
        var animations = menu.GetCityGroup("City Animations Preview");
        var tutorials = menu.GetCityGroup("Tutorials");
        foreach (var building in City.Config.GetAllBuildings())
        {
            // Plays the unveiling and the icon's flight without the final dialogue.
            animations.AddAction(
                $"Preview completion for {building.Id}",
                () =>
                    StartRoutine(
                        Preview(
                            building,
                            view =>
                                BuildingCompletionSequence(view, showDialogue: false, zoom: true, overrideActive: true)
                        )
                    )
            );
            // Goes through the full sequence, with the dialogue and the next building's tutorial.
            // Since it is not marked as shown, the real celebration still comes in its turn.
            animations.AddAction(
                $"Preview whole completion for {building.Id}",
                () => StartRoutine(Preview(building, view => CompletionSequence([view], markShown: false)))
            );
            tutorials.AddAction($"Preview tutorial for {building.Id}", () => ViewOf(building)?.ShowTutorial());
        }
        tutorials.AddAction("Preview Happymeter tutorial", () => StartRoutine(HappymeterTutorialSequence()));
    }

    private IEnumerator Preview(BuildingDefinition building, Func<CityBuildingView, IEnumerator> show)
    {
        if (ViewOf(building) is not { } view)
            yield break;
        // The celebration moves the town on to the next building; a preview leaves it at the player's own, or the
        // player's icon and the way in would point past the buildings not yet restored.
        var shown = CityView.ActiveBuildingOverride;
        // Set before the celebration, which changes the override itself: it clears it at the end
        // or moves it to the next building. The saved value therefore has to be restored after the
        // routine finishes.
        CityView.ActiveBuildingOverride = building.Id;
        yield return show(view);
        CityView.ActiveBuildingOverride = shown;
        CityView.Refresh();
    }
}
