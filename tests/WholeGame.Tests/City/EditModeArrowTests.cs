using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.Content;
using Zentor.UI.Hud.Buildings;

namespace Zentor.WholeGame.Tests.City;

/// <summary>
/// In the old meta's edit mode every restored object's icon shows at once, and up the lighthouse's narrow tower some of
/// them stand beside their objects, clear of each other: each of those points at its object with its arrow, and an icon
/// that stands on its object has none. Without arrows, the icons beside the tower could be anyone's.
/// </summary>
public sealed class EditModeArrowTests()
    : WholeGameTest(new Installation { Meta = MetaVersion.Old, Window = (1024, 768) })
{
    [Fact]
    public void AnIconStandingAsideOfItsObjectInEditModePointsAtIt() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.RestoreAsCelebrated(4, sawNoCoinsPopup: true);
            game.WaitForQuiet();
            game.Profile.EditModeUnlocked = true;
            Assert.True(game.City.TryEnterBuilding("lighthouse_01"));
            game.WaitForLocation("lighthouse_01");
            IconsInEditMode.PointAtTheirObjects(
                game,
                count: 4,
                icon =>
                {
                    var entity = icon.Entity!.Get<InteractiveEntity>()!;
                    return (entity.Id!, new Box(entity.BoundsCenter, entity.BoundsSize));
                }
            );
        });
}

/// <summary>
/// The story's edit mode stands the lighthouse's icons round its narrow tower, clear of each other, and the fish
/// market's and the town hall's where they leave the objects clear: each that stands away from its object points at it.
/// The café's stand on their objects, and the bakery's shutters' stands on its roof, clear of the cart's: none points
/// anywhere but at its own object, and none stands over another's.
/// </summary>
public sealed class StoryEditModeArrowTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    [Theory]
    [InlineData("lighthouse_story", 1280, 720, 4, true)]
    [InlineData("lighthouse_story", 1024, 768, 4, true)]
    [InlineData("town_hall_story", 1920, 1080, 4, true)]
    [InlineData("fish_market_story", 1920, 1080, 4, true)]
    [InlineData("cafe_story", 1280, 720, 3, false)]
    [InlineData("bakery_story", 1024, 768, 4, true)]
    [InlineData("bakery_story", 1920, 1080, 4, true)]
    [InlineData("town_hall_story", 1024, 768, 4, true)]
    public void AnIconStandingAsideOfItsObjectInEditModePointsAtIt(
        string world,
        int width,
        int height,
        int icons,
        bool someAside
    )
    {
        Installation.Window = (width, height);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.CompleteStoryUpTo($"city.{world[..^"_story".Length]}.shown");
            game.Profile.EditModeUnlocked = true;
            Assert.True(game.City.TryEnterBuilding(world));
            game.WaitForLocation(world);
            IconsInEditMode.PointAtTheirObjects(
                game,
                count: icons,
                icon => (icon.Entity!.Name, icon.Entity!.Require<PolygonShape>().Bounds),
                someAside,
                $"edit-mode-arrows-{world}-{width}.png"
            );
        });
    }
}

internal static class IconsInEditMode
{
    /// <summary>
    /// Opens edit mode with the pencil and checks that each of the icons shown points into what its object covers
    /// when it stands away from it, and has its arrow folded when it stands on it; an arrow shown ends on its object.
    /// </summary>
    public static void PointAtTheirObjects(
        HeadlessGame game,
        int count,
        Func<EntityIcon, (string Name, Box Covered)> objectOf,
        bool someAside = true,
        string picture = "edit-mode-arrows.png"
    )
    {
        var pencil = Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!;
        game.StepUntil("the pencil is in reach", () => Reach.Targets().Contains(pencil.Object), 30f);
        game.Click(pencil);
        game.StepFor(2f);
        var camera = CameraTracker.ActiveCamera!;
        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
            game.Screenshot(Path.Combine(folder, picture));
        var shown = Stage.FindAll<EntityIcon>().Where(icon => icon.State == EntityIcon.IconState.Shown).ToList();
        Assert.Equal(count, shown.Count);
        var pointing = 0;
        foreach (var icon in shown)
        {
            var (name, box) = objectOf(icon);
            var (arrow, tip) = (icon.Arrow!, icon.Arrow!.EndPoint!.Position.XY);
            var low = camera.WorldToScreen(box.Min).XY;
            var high = camera.WorldToScreen(box.Max).XY;
            var covered = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            var stand = icon.Object.Position.XY;
            if (arrow.StartPoint!.Position.XY == tip)
            {
                Assert.True(
                    covered.Contains(stand),
                    $"{name}'s icon stands away from it at {stand}, off {covered}, with its arrow folded"
                );
                continue;
            }
            if (!covered.Inflated(new Vector2(40f)).Contains(stand))
                pointing++;
            Assert.True(covered.Contains(tip), $"{name}'s arrow ends at {tip}, off its object at {covered}");
            Assert.True(arrow.IsActiveAndEnabled, $"{name}'s arrow is not drawn");
        }
        // Only what has another look to change to shows an icon: a cleared heap's led to nothing but itself.
        Assert.All(shown, icon => Assert.NotEqual(1, icon.Entity!.Get<InteractiveObject>()?.Action?.Content.Count));
        // Each icon reads as its own: none stands over another's.
        // The plate's rim, a few pixels of its width, may meet another's.
        var plates = shown
            .Select(icon =>
            {
                var plate = icon.Backplate!.Require<UIRect>().WorldRect;
                return (icon.Entity!.Name, plate.Inflated(new Vector2(plate.Width * -0.05f)));
            })
            .ToList();
        foreach (var (one, other) in plates.SelectMany((one, at) => plates.Skip(at + 1).Select(other => (one, other))))
            Assert.False(
                one.Item2.Overlaps(other.Item2),
                $"{one.Name}'s icon {one.Item2} covers {other.Name}'s {other.Item2}"
            );
        Assert.Equal(someAside, pointing > 0);
    }
}
