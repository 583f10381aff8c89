using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Randomness;
using Zentor.Content.Match;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

namespace Zentor.Content.Tests.Match;

/// <summary>
/// The final blow played unseen before the first level: it must play to its win, and leave the game's own board, its
/// random sources and its scenes as a game without it would have them.
/// </summary>
[Collection(nameof(TheCollector))]
public sealed class BlowRehearsalTests
{
    [Fact]
    public void ARehearsedBlowIsWonAndTheGameAfterItPlaysAsOneWithout()
    {
        var plain = PlayAMove(rehearse: false);
        var rehearsed = PlayAMove(rehearse: true);

        Assert.Equal(plain, rehearsed);
    }

    // A move on the game's board after its level opened, with the rehearsal played between the two: the board it
    // leaves, the next draws of the looks' and the rules' random sources, and the scenes that stand.
    private static (string Board, int Looks, int Rules, string Scenes) PlayAMove(bool rehearse)
    {
        using var game = new BoardGame(MatchRule.Tap, frameSeconds: 1f / 30f);
        game.Open(new Sketch("RRR??/?????/?????/?????/?????").Moves(5).Collect('R', 20).ToLevel(), seed: 3);
        for (var frame = 0; frame < 10; frame++)
            game.Host.Step();
        var statics = BoardStatics.Read();

        if (rehearse)
        {
            Assert.True(BlowRehearsal.PlayNow(), "the rehearsal's blow is played to its win");
            Assert.Same(game.Host.Runtime, Runtime.Current);
            Assert.Equal(statics, BoardStatics.Read());
        }
        game.Tap(0, 0);
        game.Host.Step(10);

        var scenes = string.Join(",", Quorvel.Platform.Scenes.Stage.Scenes.Select(scene => scene.Name));
        return (game.Picture, Chance.Source.Next(), M3EngineRandom.Instance.Range(0, 1 << 30), scenes);
    }
}
