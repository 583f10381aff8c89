/*
 * Steps a headless game by hand to check when unloading a scene with a camera starts a garbage
 * collection, and that a hold on collections prevents it until released.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Desktop.Tests;

public class LeftPlaceCollectorTests
{
    [Fact]
    public void OnlyThePlaceGoingStartsACollectionAndOnceItsFrameIsDone()
    {
        using var game = new HeadlessGame();
        var collector = new LeftPlaceCollector(game.Runtime);
        var place = Stage.CreateScene("place");
        place.Add("eye").Add(new Camera());
        game.Step();

        // An overlay going, such as a transition that has done its work, leaves the place in view.
        Stage.Unload(Stage.CreateScene("overlay"));
        game.Step();
        Assert.Equal(0, collector.Started);

        Stage.Unload(place);
        // Unloading alone starts nothing; the count rises only over the frames stepped next.
        Assert.Equal(0, collector.Started);
        game.Step(3);
        Assert.Equal(1, collector.Started);
    }

    [Fact]
    public void NothingIsCollectedWhileTheStartHoldsCollectionsBackUntilItLetsGo()
    {
        using var game = new HeadlessGame();
        var collector = new LeftPlaceCollector(game.Runtime);
        var place = Stage.CreateScene("place");
        place.Add("eye").Add(new Camera());
        game.Step();

        Assert.True(HeldCollections.Hold(64 << 20));
        try
        {
            // Read after the hold is taken, so a collection made while taking it does not count.
            // Generation 0's count also rises with collections of older generations, so it covers
            // them all.
            var collections = GC.CollectionCount(0);
            Stage.Unload(place);
            game.Step(3);

            Assert.Equal(0, collector.Started);
            Assert.Equal(collections, GC.CollectionCount(0));
            HeldCollections.Release();
            Assert.False(HeldCollections.IsHeld);
            Assert.True(GC.CollectionCount(0) > collections);
        }
        finally
        {
            // Runs a second time when the test passes; it matters when an assertion fails before
            // the release above.
            HeldCollections.Release();
        }
    }
}
