/*
 * Puts a remote building in the café's place in the town and follows its content, fetched once in
 * the background and once because the player taps. Making the remote building brings the game to
 * the city, so it comes first; only then is there a café to swap.
 */
using Zentor.City.Map;
using Zentor.GameFlow.Downloads;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Downloads;

public sealed class CityDownloadTests : WholeGameTest
{
    [Fact]
    public void TheCurrentBuildingIsFetchedSilentlyOnceThatIsAllowedAndPossible() =>
        Installation.Run(game =>
        {
            game.FrameSeconds = 0.1f;
            var remote = new RemoteBuilding(game);
            // Switched off before the swap, so that no preload of the remote content can begin in
            // between.
            game.Profile.PreloadEnalbed = false;
            PutInsideTheCafe(game, remote);
            game.StepFor(11f);
            Assert.Equal(0, remote.DownloadsStarted);

            remote.Disconnect();
            game.Profile.PreloadEnalbed = true;
            // The count rises with an attempt, not a success: 1 is the try that meets the missing
            // file, 2 the repeat.
            game.StepUntil("the download is tried again", () => remote.DownloadsStarted == 2);
            remote.Mend();
            game.StepUntil("the content is there", () => remote.IsOnDevice);
            Assert.False(game.IsOpen(DownloaderPopup.PopupName));
        });

    [Fact]
    public void ATappedBuildingIsAskedForAgainAfterAFailureAndThenEntered() =>
        Installation.Run(game =>
        {
            var remote = new RemoteBuilding(game) { SizeQueriesFail = true };
            game.Profile.PreloadEnalbed = false;
            PutInsideTheCafe(game, remote);
            game.ClickAt(game.ScreenPointOf("cafe"));
            game.StepFor(1f);

            remote.SizeQueriesFail = false;
            game.ClickWhenReady("Retry");
            game.WaitForLocation(RemoteBuilding.Name);
        });

    private static void PutInsideTheCafe(HeadlessGame game, RemoteBuilding remote)
    {
        var view = game.Building("cafe");
        // The view's controller and the city's configuration share one definition, which keeps the
        // café's id and world but leads to the remote location.
        view.Controller.BuildingConfig = game.City.Config.MainFlowBuildings[0] = new BuildingDefinition
        {
            Id = view.Building.Id,
            WorldId = view.Building.WorldId,
            Location = remote.Location,
        };
        game.City.SetBuildingUnlocked(view.Building.Id);
    }
}
