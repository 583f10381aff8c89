using Quorvel.Platform.Input;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Navigation;
using Zentor.UI;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Navigation;

/// <summary>Escape pressed at once after Play, while the level's popup is still on its way.</summary>
public sealed class BackKeyAfterPlayTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // In the town the key asked whether to quit beside the level's popup; in the café it took the player to the town,
    // with the level's popup coming up over the transition. The popup is as good as open, and the key waits for it.
    [Theory]
    [InlineData("city")]
    [InlineData("cafe_story")]
    public void TheLevelsPopupComesUpAloneAndTheKeyThenClosesIt(string place) =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            if (place == "cafe_story")
            {
                ProgressDebugMenu.CompleteGraph("cafe.cafe_awning.unlock");
                game.WaitForLocation(place);
            }
            game.WaitUntilPlayIsFree();

            game.Click("Stand/Play");
            game.Press(Key.Escape);
            game.StepFor(2f);
            Assert.Equal(place, Guide.Place);
            Assert.Equal(["start_level"], UIService.Instance.Controller!.VisiblePopups.Select(popup => popup.Name));

            game.Press(Key.Escape);
            game.StepUntil("the popup is gone", () => UIService.Instance.Controller!.VisiblePopups.Count == 0);
            Assert.False(Navigator.Instance.IsLoading);
            Assert.Equal(place, Guide.Place);
        });
}
