using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Happiness;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;
using Zentor.UI.Tutorials;

namespace Zentor.City.Tutorials;

/// <summary>
/// Shows the player how to collect a building's happiness: only the meter stays on screen, the building's smile is
/// lit and tapped by a hand, and once the player has tapped it the meter fills.
/// </summary>
public sealed class HappymeterTutorial(CityBuildingView? view)
{
    public const string BubblePopup = "tutorial_popup";
    public const string Text = "tutorials/city/happymeter";

    private readonly UlvoLogger _log = new("happymeter-tutorial");

    public CityBuildingView? View => view;

    public IEnumerator Run()
    {
        if (view is null)
        {
            _log.Warn("View is null, stopping tutorial.");
            yield break;
        }
        // The town of the new meta has no happiness to collect, nor a meter to fill.
        if (!Happymeter.Instance.IsActive())
        {
            _log.Warn("Happiness is not in play, stopping tutorial.");
            yield break;
        }
        var building = view.Building;
        if (!Happymeter.Instance.CanCollect(building.Id, building.SavedWorld.HappinessState.LastCollectionTime))
        {
            _log.Warn("Can't collect happiness, stopping tutorial.");
            yield break;
        }
        // Only a restored building shows its smile, and a lesson on one still in ruins would wait for ever for its tap.
        if (!Happymeter.Instance.IsActiveForBuilding(building, building.SavedWorld))
        {
            _log.Warn($"\"{building.Id}\" is not restored and shows no happiness, stopping tutorial.");
            yield break;
        }
        if (Stage.Find<HappymeterIconsManager>() is not { } icons)
        {
            _log.Warn("Failed to find happymeter icons manager, stopping tutorial.");
            yield break;
        }
        if (Stage.Find<HappymeterManager>() is not { } manager)
        {
            _log.Warn("Failed to find happymeter manager, stopping tutorial.");
            yield break;
        }

        var scope = new HUDScope(show: HUDElementType.Happymeter, hide: HUDElementType.All);
        PopupController? bubble = null;
        SceneObject? click = null;
        SceneObject? icon = null;
        try
        {
            UIService.Instance.RunWithUI(ui =>
                bubble = ui.ShowPopup(BubblePopup, TutorialPopup.Args(Text, TutorialPopup.BubblePosition.Bottom))
            );
            var happiness = icons.GetIcon(building.Id);
            icon = happiness?.Object;
            var lit = new List<SceneObject>();
            if (happiness is not null)
            {
                happiness.DisplayOverHUD(interactive: true);
                click = TutorialResources.Instance.ClickEffect.Instantiate(happiness.Object.Parent);
                click.Position = happiness.Progress.Object.Position;
                click.SetActive(true);
                click.DisplayOverHUD();
                click.Require<Canvas>().SortingOrder = happiness.Require<Canvas>().SortingOrder + 1;
                lit.AddRange([happiness.Object, click]);
            }
            if (bubble is not null)
                lit.Add(bubble.Object);
            if (Stage.Find<HappymeterBar>() is { } bar)
                lit.Add(bar.Object);
            var highlighter = UIService.Instance.Controller?.Highlighter;
            highlighter?.Highlight(lit);

            yield return Wait.Until(manager.NeedToAdvance);

            if (highlighter is not null)
            {
                highlighter.ResetHighlight();
                yield return Wait.Seconds(highlighter.Duration);
            }
            Undress(ref click, icon);
            yield return manager.AdvanceRoutine();
            if (bubble.IsAlive())
                bubble.Close();
            scope.Dispose();
            if (bubble is not null)
                yield return Wait.While(() => bubble.IsAlive() && bubble.State != PopupState.Closed);
        }
        finally
        {
            Undress(ref click, icon);
            scope.Dispose();
        }
    }

    /// <summary>Takes away the hand, and the layer that lifted the smile over the HUD.</summary>
    private static void Undress(ref SceneObject? click, SceneObject? icon)
    {
        click?.Destroy();
        click = null;
        if (icon.IsAlive())
            icon.RemoveLayer();
    }
}
