/*
 * Calls the visualizer's damage and destroy methods directly on the top left piece, without a turn
 * or a stepped frame. The results are there as soon as the call returns: pieces as children of the
 * destroy container, sounds in the order in which they were asked for, and the state of the
 * element's view.
 */
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Tests.Turns;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>What flies off a piece that is hit, and what the hit sounds like.</summary>
public sealed class DamageShowTests
{
    // The last rocket still leaves the fireworks box as it breaks; a plain hit on a last life shows nothing of its own.
    [Theory]
    [InlineData("Fireworks:2", 1, true, 2, "damaged destroy")]
    [InlineData("Fireworks:2", 2, false, 1, "damaged")]
    [InlineData("Box:3", 3, false, 1, "damaged")]
    [InlineData("Box:3", 1, false, 0, "")]
    [InlineData("R", 1, false, 0, "")]
    [InlineData("R", 1, true, 1, "destroy")]
    [InlineData("HoneyPot:3", 3, false, 2, "damaged honey")]
    public void AHitThrowsItsPiecesWithItsSounds(string square, int livesBefore, bool forced, int pieces, string sounds)
    {
        var heard = new HitSounds();
        using var game = BoardGame.Open(Bench.Sketch($"{square} G B/B Y G"), ports: heard);
        var visualizer = game.Engine.Visualizer;

        // The lives before the hit come from the argument, not from the sketch: Box:3 told of 1
        // life ends up showing 0.
        visualizer.AnimateDamageForElement(game[0, 0]!, livesBefore, 0, 0, default, forced, withSound: true);

        Assert.Equal(pieces, visualizer.destroyContainer.Children.Count);
        // Joining the names checks their order as well as their number, and a silent hit gives an
        // empty string.
        Assert.Equal(sounds, string.Join(' ', heard.Played));
        Assert.Equal(livesBefore - 1, visualizer.GetElementViewAt(0, 0)!.ShownLives);
    }

    [Fact]
    public void HoneyFromAPotSplashesSmallerThanOnACell()
    {
        using var game = Bench.Open("HoneyPot:3 G B/B Y G");
        var visualizer = game.Engine.Visualizer;

        // Told of a last life, the pot throws its honey and no piece of its own, so the splash is
        // the only child. With 3 lives before the hit there would be two.
        visualizer.AnimateDamageForElement(game[0, 0]!, 1, 0, 0, default, false, withSound: false);

        var splash = Assert.Single(visualizer.destroyContainer.Children);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), splash.LocalScale);
    }

    [Theory]
    [InlineData("-", 0f)]
    [InlineData("|", 90f)]
    public void AStandingSpringBreaksUpright(string spring, float degrees)
    {
        using var game = Bench.Open($"{spring} G B/B Y G");
        var visualizer = game.Engine.Visualizer;

        visualizer.AnimateDestroyForElement(game[0, 0]!, 1, default, skipElementDestroy: true);

        Assert.Equal(degrees, Assert.Single(visualizer.destroyContainer.Children).LocalRotation);
        // The view is gone from its cell even though skipElementDestroy is set.
        Assert.Null(visualizer.GetElementViewAt(0, 0));
    }

    private sealed class HitSounds : BasicSoundManager
    {
        public List<string> Played { get; } = [];

        public override void PlayElementDamagedSound(M3ElementKind kind) => Played.Add("damaged");

        public override void PlayElementDestroySound(M3ElementKind kind) => Played.Add("destroy");

        /// <summary>
        /// A pot's honey is heard through the sound of a destroyed cell blocker, which gives the
        /// HoneyPot case its second word.
        /// </summary>
        public override void PlayCellBlockerDestroySound(M3CellBlockerKind kind) => Played.Add("honey");
    }
}
