using System.Numerics;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Interactions;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Hud;

namespace Zentor.WholeGame.Tests.City;

/// <summary>Inside a building the heads that think aloud hide none of its objects, and Ada none of the HUD's buttons.</summary>
public sealed class BuildingHeadsPlaceTests : IDisposable
{
    private readonly Installation _installation = new() { Meta = MetaVersion.New };

    public void Dispose() => _installation.Dispose();

    // Ada once stood on the left, behind the tablet's, the back and the pencil buttons.
    [Theory]
    [InlineData("cafe_story")]
    [InlineData("bakery_story")]
    public void TheHeadsStandClearOfTheBuildingsObjectsAndAdaOfEveryHudButton(string world) =>
        _installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (world == "bakery_story")
            {
                Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.done").Found);
                WorldsManager.Instance.SaveAll();
                UserDataManager.Instance.SaveProfile();
                game.ReloadCity();
                game.SettleTown();
            }
            Assert.True(game.City.TryEnterBuilding(world));
            game.WaitForLocation(world);
            game.StepFor(2f);

            var camera = CameraTracker.ActiveCamera!;
            Rect OnScreen(Rect bounds)
            {
                var (low, high) = (
                    camera.WorldToScreen(new Vector3(bounds.X, bounds.Y, 0f)),
                    camera.WorldToScreen(new Vector3(bounds.XMax, bounds.YMax, 0f))
                );
                return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
            }
            var heads = Stage
                .FindByName("Heads")!
                .GetAllInChildren<SpriteRenderer>(includeInactive: true)
                .Select(head => (head.Object.Name, Rect: OnScreen(head.Bounds)))
                .ToList();
            Assert.Equal(2, heads.Count);
            var buttons = Stage
                .FindAll<HUDElement>()
                .Where(element => element.Object.GetInChildren<Control>() is not null)
                .Select(element => (element.Object.Name, element.Require<UIRect>().WorldRect));
            var objects = Stage
                .FindAll<InteractiveObject>()
                .SelectMany(found => found.Object.GetAllInChildren<SpriteRenderer>())
                .Where(look => look.IsActiveAndEnabled)
                .Select(look => (look.Object.Path, Rect: OnScreen(look.Bounds)));
            foreach (var (head, rect) in heads)
                Assert.All(objects, shown => Assert.False(rect.Overlaps(shown.Rect), $"{head} over {shown.Path}"));
            // The keeper's shoulder stands behind the play button's edge, so that its level tag does not hide her chin.
            var ada = heads.Single(head => head.Name == "architect").Rect;
            Assert.All(buttons, button => Assert.False(ada.Overlaps(button.WorldRect), $"Ada over {button.Name}"));
        });
}
