/*
 * Opens a small board whose top left piece carries a blocker, hits that cell once, then checks how
 * many blocker sounds were asked for and whether the element's view still holds a blocker view.
 */
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Tests.Turns;
using Zentor.Playtest;

namespace Zentor.Board.Tests.Visualizer;

/// <summary>What a hit on a blocker over an element sounds like, and what it leaves on the element.</summary>
public sealed class BlockerHitTests
{
    [Theory]
    [InlineData("Chain:2", 1, true)]
    [InlineData("Chain", 1, false)]
    [InlineData("Ice:2", 1, true)]
    [InlineData("Gold:2", 0, true)]
    [InlineData("Gold", 0, false)]
    [InlineData("Turn:3", 0, true)]
    [InlineData("Turn", 0, false)]
    public void GoldAndHourglassesWearAwaySilentlyAndNoBlockerOutlivesItsLastLife(
        string blocker,
        int sounds,
        bool staysOn
    )
    {
        var heard = new BlockerSounds();
        using var game = BoardGame.Open(Bench.Sketch($"R+{blocker} G B/B Y G"), ports: heard);

        game.Hit(new Position(0, 0));

        Assert.Equal(sounds, heard.Count);
        Assert.Equal(staysOn, game.Engine.Visualizer.GetElementViewAt(0, 0)!.blockerView is not null);
    }

    private sealed class BlockerSounds : BasicSoundManager
    {
        /// <summary>
        /// Damage and destruction share one count, so a Chain case expects 1 sound whether the
        /// chain loses a life or its last one, and staysOn tells the two apart.
        /// </summary>
        public int Count { get; private set; }

        public override void PlayElementBlockerDamagedSound(M3ElementBlockerKind kind) => Count++;

        public override void PlayElementBlockerDestroySound(M3ElementBlockerKind kind) => Count++;
    }
}
