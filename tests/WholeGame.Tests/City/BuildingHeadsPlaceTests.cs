using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.City.Cameras;
using Zentor.City.Interactions;
using Zentor.Content;
using Zentor.Content.Story.Speech;
using Zentor.LiveOps.Events;
using Zentor.Story.Speech;
using Zentor.UI;
using Zentor.UI.Hud;

namespace Zentor.WholeGame.Tests.City;

/// <summary>
/// Inside a building the heads that think aloud hide none of its objects, and Ada none of the HUD's buttons; their
/// thoughts stay on the screen, apart, each rising from its own head, and hide no look that an object may take.
/// </summary>
public sealed class BuildingHeadsPlaceTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // Ada once stood on the left, behind the tablet's, the back and the pencil buttons, and on a squarer screen behind
    // the play button, which stands nearer the building there.
    [Theory]
    [InlineData("cafe_story", 1280, 720)]
    [InlineData("bakery_story", 1280, 720)]
    [InlineData("cafe_story", 1024, 768)]
    [InlineData("bakery_story", 1920, 1080)]
    [InlineData("fish_market_story", 1280, 720)]
    [InlineData("fish_market_story", 1024, 768)]
    [InlineData("lighthouse_story", 1280, 720)]
    [InlineData("lighthouse_story", 1024, 768)]
    [InlineData("town_hall_story", 1280, 720)]
    [InlineData("town_hall_story", 1024, 768)]
    public void TheHeadsStandClearOfTheBuildingsObjectsAndAdaOfEveryHudButton(string world, int width, int height)
    {
        Installation.Window = (width, height);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (world != "cafe_story")
                game.CompleteStoryUpTo($"city.{world[..^"_story".Length]}.done");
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
            // Every look that an object may take, chosen or not: a thought must hide none of them.
            var looks = Stage
                .FindAll<InteractiveObject>()
                .SelectMany(found =>
                    found
                        .Action!.Content.Select(variant => variant.Template!)
                        .Concat(found.Container!.Children)
                        .Select(look => look.Require<SpriteRenderer>())
                        .Select(look =>
                            (
                                Path: $"{found.ID}/{look.Object.Name}",
                                Rect: OnScreen(look.LocalBounds.Transformed(found.Container.LocalToWorld))
                            )
                        )
                )
                .ToList();
            foreach (var (head, rect) in heads)
                Assert.All(objects, shown => Assert.False(rect.Overlaps(shown.Rect), $"{head} over {shown.Path}"));
            // The keeper's shoulder stands behind the play button's edge, so that its level tag does not hide her chin.
            var ada = heads.Single(head => head.Name == "architect").Rect;
            Assert.All(buttons, button => Assert.False(ada.Overlaps(button.WorldRect), $"Ada over {button.Name}"));
            // The pencil once stood over the back button's edge.
            var row = buttons
                .Where(button => button.Name is "TabletButton" or "BackToCityButton" or "EditModeButton")
                .ToList();
            Assert.Equal(3, row.Count);
            foreach (var (index, button) in row.Index())
                Assert.All(
                    row.Skip(index + 1),
                    other =>
                        Assert.False(button.WorldRect.Overlaps(other.WorldRect), $"{button.Name} over {other.Name}")
                );

            // Both think at once, as in a conversation. Standing side by side, a bubble whose dots rose from the edge
            // nearer the other head seemed to be the other's thought.
            var controller = Stage.Find<SpeakingHeadsController>()!;
            foreach (var head in controller.Actors.Values)
                head.ShowBubble(
                    "A thought that runs long enough to fill the widest bubble there is",
                    controller.Config.BubbleTemplate,
                    controller.Config.BubbleTemplateLeft
                );
            game.StepFor(1f);
            var thoughts = controller
                .Actors.Values.Select(head =>
                {
                    var bubble = head.Anchor!.GetInChildren<ThoughtBubble>()!;
                    var dots = bubble.Object.Find("Dots")!.Require<SpriteRenderer>();
                    return (
                        Head: heads.Single(shown => shown.Name == head.Object.Name).Rect,
                        Card: OnScreen(bubble.Card!.Bounds),
                        Dots: OnScreen(dots.Bounds)
                    );
                })
                .ToList();
            Assert.Equal(2, thoughts.Count);
            Assert.False(thoughts[0].Card.Overlaps(thoughts[1].Card), "the two thoughts overlap");
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, $"thoughts-{world}-{width}x{height}.png"));
            // Ada's once hung towards the café, over its awning, for as long as she thought.
            foreach (var thought in thoughts)
                Assert.All(
                    looks,
                    look => Assert.False(thought.Card.Overlaps(look.Rect), $"a thought over {look.Path}")
                );
            foreach (var thought in thoughts)
            {
                var card = thought.Card;
                Assert.True(
                    card.X >= 0f && card.Y >= 0f && card.XMax <= Screen.Width && card.YMax <= Screen.Height,
                    $"a thought leaves the screen: {card}"
                );
                var other = thoughts.Single(each => each != thought).Head;
                float Distance(Rect head) => MathF.Abs(thought.Dots.Center.X - head.Center.X);
                Assert.True(Distance(thought.Head) < Distance(other), "a thought rises from the other head");
            }
        });
    }

    // The keeper thinks out to the right, where the icons of the day's gift and the events stand down the edge. On a
    // narrower screen the card would also run past the edge, beside the icons.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void AKeepersThoughtStandsClearOfTheIconsDownTheRight(int width, int height)
    {
        using var installation = new Installation
        {
            Meta = MetaVersion.New,
            TimedEvents = true,
            Window = (width, height),
        };
        installation.RunFromCity(game =>
        {
            game.SettleTown();
            game.CompleteStoryUpTo("city.fish_market.unlock");
            Assert.True(game.City.TryEnterBuilding("bakery_story"));
            game.WaitForLocation("bakery_story");
            var hud = Stage.Find<HUDController>()!;
            game.StepUntil(
                "the icons down the right are in place and nothing is open",
                () =>
                {
                    game.ReadOn();
                    if (game.CanClick("Close"))
                        game.Click("Close");
                    return hud.HUDElements[HUDElementType.EventsIcons] is { IsShown: true }
                        && UIService.Instance.Controller!.VisiblePopups.Count == 0;
                },
                timeoutSeconds: 60f
            );
            game.StepFor(1f);

            var controller = Stage.Find<SpeakingHeadsController>()!;
            var keeper = controller.Actors.Single(actor => actor.Key != BuildingHeads.Ada).Value;
            foreach (var head in controller.Actors.Values)
                head.HideBubble(null, immediately: true);
            keeper.ShowBubble(
                "A thought that runs long enough to fill the widest bubble there is",
                controller.Config.BubbleTemplate,
                controller.Config.BubbleTemplateLeft
            );
            game.StepFor(1f);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, $"keepers-thought-{width}x{height}.png"));

            var camera = CameraTracker.ActiveCamera!;
            var bounds = keeper.Anchor!.GetInChildren<ThoughtBubble>()!.Card!.Bounds;
            var (low, high) = (
                camera.WorldToScreen(new Vector3(bounds.X, bounds.Y, 0f)),
                camera.WorldToScreen(new Vector3(bounds.XMax, bounds.YMax, 0f))
            );
            var card = new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
            var icons = hud
                .HUDElements.Values.Where(element => element is { IsShown: true })
                .SelectMany(element => element!.Object.GetAllInChildren<Control>())
                .Where(icon => icon.Object.GetInParents<EventIcon>() is not { IsVisible: false })
                .Select(icon => (icon.Object.Path, icon.Object.Require<UIRect>().WorldRect))
                .ToList();
            Assert.Contains(icons, icon => icon.Path.Contains("Daily Reward", StringComparison.Ordinal));
            Assert.All(icons, icon => Assert.False(card.Overlaps(icon.WorldRect), $"the thought under {icon.Path}"));
            Assert.True(card.X >= 0f && card.XMax <= Screen.Width, $"the thought leaves the screen: {card}");
        });
    }
}
