using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.Content;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>The kill run's player in a town where everything that can be entered is restored.</summary>
public sealed class EndOfContentPlayerTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    // Restarted after its bakery's last stage, an old-meta player of seeds 50 and 51 saw the town celebrate it and say
    // that more is to come, and then tapped the pin at the end of the content again each time that message went, before
    // the play button had come back: the message came back each time, and the player never saw the button.
    [Fact]
    public void OnceTheTownHasSaidThatMoreIsToComeTheRunsPlayerWaitsForThePlayButton()
    {
        Installation.RunFromCity(game =>
        {
            game.RestoreTheWholeChain();
            game.WaitForTheEndOfTheContent();
            game.Click("Close");
            game.StepUntil(
                "the play button is back",
                () =>
                {
                    if (Guide.NextClick(restoring: true) is { } point)
                    {
                        Assert.False(IsPin(point), "The player tapped the pin at the end of the content again.");
                        game.ClickAt(point);
                    }
                    return Guide.Popup is null && Reach.IsReachable("Stand/Play");
                }
            );
            Assert.False(game.IsOpen(EndContentBuildingView.PopupName));
        });
    }

    private static bool IsPin(Vector2 point) =>
        Reach.Targets().Find(target => Reach.IsNamed(target, "Pin")) is { } pin
        && (Reach.PointOf(pin) - point).Length() < 1f;
}
