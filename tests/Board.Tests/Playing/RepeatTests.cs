/*
 * Plays one game after another in a process and compares them, so that anything left behind in the
 * shared M3EngineRandom.Instance shows. Each local function opens and disposes its own game. What
 * it returns are plain values that outlive that game.
 */
using Zentor.Benchmarks;
using Zentor.Playtest;
using Zentor.Playtest.Runs;

namespace Zentor.Board.Tests.Playing;

/// <summary>A game that follows others in the same process plays as it would have on its own.</summary>
public sealed class RepeatTests
{
    [Fact]
    public void EachGameStartsItsOwnRandomSource()
    {
        Assert.Equal(FirstDraws(), FirstDraws());

        static int[] FirstDraws()
        {
            using var game = new BoardGame();
            return [.. Enumerable.Range(0, 4).Select(_ => M3EngineRandom.Instance.Range(0, int.MaxValue))];
        }
    }

    [Fact]
    public void ASeededFinalBlowIsTheSameInEveryGame()
    {
        var first = FinalBlow(seed: 4);

        Assert.Equal(first, FinalBlow(seed: 4));
        Assert.NotEqual(first, FinalBlow(seed: 5));

        static (int Frames, string Digest) FinalBlow(int seed)
        {
            using var game = new BoardGame(frameSeconds: 1f / 60f);
            game.Open(FinalBlowLevel.Sketch(spareMoves: 20).ToLevel(), seed).Touch(new Position(0, 0));
            var digest = new BoardDigest();
            var frames = 0;
            for (; !game.IsWon; frames++)
            {
                // Every frame goes into the digest, so two games must agree at each step and in
                // their number of frames, not only at the end.
                game.Host.Step();
                digest.Add(game.Engine);
            }

            return (frames, digest.ToString());
        }
    }
}
