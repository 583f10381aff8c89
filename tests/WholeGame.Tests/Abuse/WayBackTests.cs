using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.PlayerData.Worlds;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Places that random input reaches, from which a player still gets back to a level.</summary>
public sealed class WayBackTests : WholeGameTest
{
    private const string Cafe = "cafe_story";
    private const string Rubble = "cafe_rubble";
    private const string EditButton = "EditModeButton/Body/Edit";

    // Tooltips lie over every popup, and the question to quit opened beneath the chest's: the chest's belongs to the
    // board, and goes as the question comes over it.
    [Fact]
    public void TheChestsTooltipMakesWayForTheQuestionToQuit() =>
        Installation.Run(game =>
        {
            game.Enter(LevelSteps.Hopeless(moves: 20));
            game.TapCell((0, 0));
            game.Click("HUD/Right/Chest");

            game.Board.RequestLevelQuit();
            game.WaitForPopup("quit_match3");
            game.StepFor(0.5f);
            Assert.True(game.CanClick("Footer/Quit"));

            game.Click("Footer/Quit");
            game.WaitForLocation("city");
        });

    [Fact]
    public void EditModeEnteredByChanceIsLeftOnTheWayToALevel()
    {
        Installation.Meta = MetaVersion.New;
        Installation.RunFromCity(game =>
        {
            // The player has cleared the rubble, the café's first task.
            var cafe = WorldsManager.Instance.Get(Cafe);
            foreach (
                var node in (string[])
                    ["cafe.start", "cafe.mood", "cafe.arrival", $"cafe.{Rubble}.unlock", $"cafe.{Rubble}.done"]
            )
                cafe.GraphState.CompletedNodes.Add(node);
            cafe.Objects[Rubble] = new InteractiveObjectState { AcquiredContentIndices = [0] };
            WorldsManager.Instance.Save(Cafe);
            game.WaitForQuiet();
            Assert.True(game.City.TryEnterBuilding(Cafe));
            game.WaitForLocation(Cafe);
            game.FollowGuideUntil("the café is quiet", () => Guide.Popup is null && game.CanClick(EditButton));

            // The way back and the play button hide; the cleared rubble, which has no other look, shows no icon.
            game.Click(EditButton);
            game.StepUntil(
                "edit mode hides the way back",
                () => !game.CanClick("Back") && !game.CanClick("Stand/Play")
            );
            game.StepFor(1f);
            Assert.False(game.CanClick($"Entity Icon ({Rubble})/Body"));
            Assert.False(game.CanClick("Back") || game.CanClick("Stand/Play"));

            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        });
    }
}
