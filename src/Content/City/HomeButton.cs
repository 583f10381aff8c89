using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Map;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.UI;
using Zentor.UI.Hud;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.City;

/// <summary>The button with a house, which brings the map back to the building whose turn it is.</summary>
internal static class HomeButton
{
    public static void AddTo(CityHud hud, CityCamera camera)
    {
        var scroll = new BuildingButton();
        scroll.Arrived += () => PointOutBuilding(camera);
        var button = RoundButton("home", scroll.ScrollToActiveBuilding, size: 136f).Having(scroll);

        // Its usual slot leaves the corner to the tablet's button, which only the new meta has.
        var element = hud.Fill(HUDElementType.ReturnToBuildingButton, button);
        if (hud.Tablet is null)
            element.Pinned(Anchor.BottomLeft, Metrics.ScreenMargin, Metrics.ScreenMargin);

        // The map asks for it all the time, which would otherwise lift it over popups and keep it through celebrations.
        element.Require<Canvas>().Destroy();
        element.HiddenByDefault = true;
    }

    // With no player's icon standing over the building, the scroll alone would not say what it had come to.
    private static void PointOutBuilding(CityCamera camera)
    {
        if (camera.PlayerIconNew is not { Target: null } || UIService.Instance.Controller is not { VisiblePopups: [] })
            return;

        if (camera.FindViewForActiveBuilding()?.Get<CityBuildingView>() is { } view)
            CityBuildings.NoticeOf(view).ShowAt(CameraTracker.ActiveCamera!.ScreenPositionOf(view.PlayerIconPosition));
    }
}
