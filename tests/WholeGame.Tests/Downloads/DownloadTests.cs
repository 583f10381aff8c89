/*
 * Takes downloads of one remote building through the ways a player or the game can start them: a
 * tracker with its dialog, silent background calls, and a transition to the location. Each test
 * makes its own building, which brings the game to the city, then breaks or mends the delivery
 * while stepping frames. The building's download count tells a joined or refused download from a
 * new one, and the tracker's state tells how a load ended.
 */
using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Content.Navigation;
using Zentor.Content.UI;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.WholeGame.Tests.Downloads;

public sealed class DownloadTests : WholeGameTest
{
    private const string Dialog = DownloaderPopup.PopupName;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheDialogExplainsEachFailureAndRetriesUntilTheContentIsThere(string language)
    {
        Installation.Language = language;
        Installation.Run(game =>
        {
            var building = new RemoteBuilding(game);
            var tracker = building.Track();
            game.WaitForPopup(Dialog);
            Assert.Empty(game.ClippedLabels());

            (Action Break, string Reason)[] failures =
            [
                (building.Disconnect, "no_connection"),
                (building.Corrupt, "unknown"),
                (building.BlockTheCache, "disk_full"),
            ];
            // The three faults come in turn in one open dialog, each set before the click that
            // meets it.
            foreach (var failure in failures)
            {
                failure.Break();
                // No download has been requested before the first pass, so the button reads
                // Download; from the second pass on the count is above 0 and it reads Retry.
                game.ClickWhenReady(building.DownloadsStarted == 0 ? "Download" : "Retry");
                game.StepUntil(
                    failure.Reason,
                    () => game.VisibleTexts().Contains($"download/error_{failure.Reason}".Localize()!)
                );
                game.Step();
                Assert.Empty(game.ClippedLabels());
                Assert.False(building.IsOnDevice);
                // Mended within the pass, so that the next failure has only its own cause and the
                // last leaves a working delivery for the final retry.
                building.Mend();
            }

            game.Click("Retry");
            game.StepUntil("half has arrived", () => game.VisibleTexts().Contains("50%"));
            game.StepUntil("the download is done", () => tracker.State == LoadingState.Done);
            Assert.True(building.IsOnDevice);
            Assert.False(game.IsOpen(Dialog));
        });
    }

    [Fact]
    public void AFailedSizeQueryFailsTheTrackerAndClosingItsRetryCancelsIt() =>
        Installation.Run(game =>
        {
            // The initializer sets the flag after the constructor has reached the city, so the
            // tracker's query is what meets the failure here.
            var building = new RemoteBuilding(game) { SizeQueriesFail = true };
            var tracker = building.Track();
            game.Step(5);
            Assert.Equal(LoadingState.Failed, tracker.State);

            building.SizeQueriesFail = false;
            // Loads again with the same tracker: the query now succeeds, but after the earlier
            // failure the dialog offers Retry at once.
            _ = tracker.LoadAsync();
            game.WaitForPopup(Dialog);
            Assert.True(game.CanClick("Retry"));
            game.Click("Panel/Close");
            game.StepUntil("the tracker gives up", () => tracker.State == LoadingState.Cancelled);
            // Neither the failed query nor the closed dialog may have requested the content.
            Assert.Equal(0, building.DownloadsStarted);
        });

    [Fact]
    public void CallersJoinABackgroundDownloadWhichGetsAnIconOnceThePlayerAsksForIt() =>
        Installation.Run(game =>
        {
            var building = new RemoteBuilding(game);
            SceneObject.Create("Site").Add(new Site(building.Location));
            Stage.ActiveScene.Add(Kit.Box("Icons", DownloadIcons.CreateLayer(Camera.Main!)).Having(new Canvas()));

            // Neither call is awaited before the other starts, so the second finds the first under
            // way.
            var both = Task.WhenAll(
                LocationDownloadManager.Download(building.Location, silent: true),
                LocationDownloadManager.Download(building.Location, silent: true)
            );
            game.Step(10);
            Assert.Null(Stage.Find<DownloadProgressIcon>());

            // The tracker's request is not silent, so the running download gets its icon, and no
            // dialog opens since there is nothing left to ask.
            var tracker = building.Track();
            game.StepUntil("the icon counts", () => Stage.Find<DownloadProgressIcon>()?.ProgressText.Text == "75%");
            Assert.Null(tracker.Popup);
            game.Await(both);
            game.Step(2);
            // Two silent calls and one tracker add up to a single request, and the tracker ends
            // with the download it joined.
            Assert.Equal((1, LoadingState.Done), (building.DownloadsStarted, tracker.State));
        });

    [Fact]
    public void TheTransitionAsksBeforeADownloadAndARefusalKeepsThePlayerInTheCity() =>
        Installation.Run(game =>
        {
            var building = new RemoteBuilding(game);
            var refused = Navigator.Instance.LoadLocationAsync(RemoteBuilding.Name, Transition.DefaultName);
            game.WaitForPopup("download_required");
            game.Click("Panel/Close");
            // Closing the question completes the navigation with a failed result instead of
            // leaving it pending.
            Assert.False(game.Await(refused).Succeed);
            Assert.True(game.IsAt("city"));

            building.Disconnect();
            _ = Navigator.Instance.LoadLocationAsync(RemoteBuilding.Name, Transition.DefaultName);
            game.WaitForPopup("download_required");
            game.Click("Download");
            game.WaitForPopup("download_retry");
            // Mended before the click, since the retry reads the served file again.
            building.Mend();
            game.Click("Retry");

            // Half of the content is 1024 × 1024 = 1,048,576 bytes out of 2,097,152, written with
            // the game's own size format so that the test fixes no wording.
            var half = $"{(1024L * 1024).ReadableFileSize()}/{(2048L * 1024).ReadableFileSize()}";
            game.StepUntil("half has arrived", () => game.VisibleTexts().Contains(half));
            game.WaitForLocation(RemoteBuilding.Name);
        });

    private sealed class Site(Location location) : Component, IDownloadSite
    {
        public Location Location => location;
    }
}
