using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Cutscenes;
using Zentor.Story.Nodes;
using Zentor.UI;
using Zentor.UI.Tablet;

namespace Zentor.WholeGame.Tests.City;

/// <summary>A player who taps all over the town while it shows what has fallen due, one thing after another.</summary>
public sealed class TownTapTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // Each frame the player taps where Play, the tablet's button and the building stand, from the town's first frame to
    // the opening's end: nothing may open over the restoration or the opening, and no level may load in their place. An
    // opening that a restart or a trip away cut short plays again from the town's first frame, with nothing before it.
    [Theory]
    [InlineData("cafe", "city.cafe.shown", "city.cafe.opening")]
    [InlineData("cafe", "city.cafe.opening", "city.cafe.opening")]
    [InlineData("bakery", "city.bakery.shown", "city.bakery.opening")]
    [InlineData("bakery", "city.bakery.opening", "city.bakery.opening")]
    public void TapsAsTheOpeningIsDueOrUnderWayOpenNothingOverIt(string site, string from, string opening) =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, from).Found);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
            game.Profile.Coins = 1000;
            game.ReloadCity();

            var seen = new List<string>();
            game.StepUntil(
                "the opening is over",
                () =>
                {
                    if (IsStoryShowing())
                    {
                        var open = UIService
                            .Instance.Controller!.VisiblePopups.Select(popup => popup.Name)
                            .Where(name => name != CutsceneManager.PopupName)
                            .ToList();
                        Assert.True(
                            open.Count == 0 && !Navigator.Instance.IsLoading && game.IsAt("city"),
                            $"Over the story's show: {string.Join(", ", open)}"
                        );
                        seen.Add(Stage.Find<CutsceneManager>()!.State.ToString());
                    }
                    foreach (var spot in Spots(game, site))
                        game.ClickAt(spot);
                    return WorldsManager
                        .Instance.Get(game.City.Config.WorldId)
                        .GraphState.CompletedNodes.Contains(opening);
                },
                timeoutSeconds: 120f
            );
            Assert.Contains(nameof(CutsceneManager.PlaybackState.Playing), seen);
        });

    // Back from the first level won, the town shows what it offers on arrival, and its story then has Ada point the way
    // into the café: a player who taps Play on every frame from the town's return on, and turns the offers down, is
    // offered no level between the links of that chain.
    [Fact]
    public void TapsOnTheWayBackFromTheFirstWinOpenNoLevelBeforeTheWayIn() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.WinUntil(1);
            var shown = new List<string>();
            game.StepUntil(
                "the way into the café is shown",
                () =>
                {
                    shown.AddRange(
                        UIService.Instance.Controller!.VisiblePopups.Select(popup => popup.Name).Except(shown)
                    );
                    Assert.False(game.IsOpen("start_level"), $"A level was offered after {string.Join(", ", shown)}");
                    game.ReadOn();
                    if (Guide.Popup is not (null or "start_level") && game.CanClick("Close"))
                        game.Click("Close");
                    foreach (var spot in Spots(game, "bakery"))
                        game.ClickAt(spot);
                    return game.Building("cafe").Tutorial is { IsRunning: true };
                },
                timeoutSeconds: 60f
            );
        });

    private static bool IsStoryShowing() =>
        Stage.Find<StoryDirector>()!.WaitingNodes.Any(node => node is PlayBuildingAnimation or StoryShowCutsceneNode)
        || Stage.Find<CutsceneManager>() is { ReadyToPlay: false };

    // Where a player taps: the play button and the tablet's, found even while they come in, and the building.
    private static IEnumerable<Vector2> Spots(HeadlessGame game, string site)
    {
        if (
            Stage.Objects().FirstOrDefault(found => found.ActiveInHierarchy && Reach.IsNamed(found, "Stand/Play")) is
            { } play
        )
            yield return play.Require<UIRect>().WorldRect.Center;
        if (Stage.Find<TabletButton>() is { Object: { ActiveInHierarchy: true } tablet })
            yield return (tablet.Get<UIRect>() ?? tablet.GetInChildren<UIRect>()!).WorldRect.Center;
        if (game.IsAt("city"))
            yield return game.ScreenPointOf(site);
    }
}
