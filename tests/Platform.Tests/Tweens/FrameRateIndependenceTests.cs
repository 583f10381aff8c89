/*
 * Builds random trees of nested sequences and tweens and checks that each plays alike in one huge
 * step, at 60 and at 240 frames a second. A tree draws its whole shape from its seed, so trees of
 * one seed are equal until they are played. Play builds the tree, advances its root until it is
 * killed and returns the log that the callbacks wrote, which the test compares entry by entry.
 */
using CsCheck;
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Tests.Tweens;

public sealed class FrameRateIndependenceTests
{
    // Few distinct times, so that ties and near-ties are common.
    private static readonly float[] Times =
    [
        -1f,
        0f,
        0f,
        float.Epsilon,
        0.00001f,
        0.1f,
        0.10001f,
        0.2f,
        0.3f,
        1f / 60f,
    ];

    [Fact]
    public void ARandomTreePlaysTheSameAtAnyFrameRate()
    {
        // The game is never stepped: Play advances each root by hand, so the test alone sets the
        // frame time.
        using var game = new HeadlessGame();
        Gen.Int.Sample(
            seed =>
            {
                var inOneStep = new RandomTree(seed).Play(10_000f);
                Assert.Equal(inOneStep, new RandomTree(seed).Play(1f / 60f));
                Assert.Equal(inOneStep, new RandomTree(seed).Play(1f / 240f));
            },
            iter: 500,
            threads: 1
        );
    }

    /// <summary>Tweens that fight over three values, with every callback recording its time and all three.</summary>
    private sealed class RandomTree(int seed)
    {
        /// <summary>
        /// The order of draws decides the tree. Callbacks draw nothing while playing, so the frame
        /// rate can't change the shape.
        /// </summary>
        private readonly Random _random = new(seed);
        private readonly float[] _values = new float[3];
        private readonly List<(int Id, float Time, float X, float Y, float Z)> _log = [];
        /// <summary>
        /// Set once the whole tree is built; the recorders read it only as they fire.
        /// </summary>
        private Sequence _root = null!;
        private int _lastId;

        private float AnyTime => Times[_random.Next(Times.Length)];

        public List<(int Id, float Time, float X, float Y, float Z)> Play(float frameSeconds)
        {
            _root = Decorate(AnySequence(depth: 2));
            // Only the kill that follows completion ends this loop, so a root that stayed alive
            // would hang the test.
            while (!_root.IsKilled)
                _root.Advance(frameSeconds);

            Assert.True(_root.IsComplete);
            // The log, left in firing order, must already be sorted by the root's time.
            Assert.Equal(_log.Select(entry => entry.Time).Order(), _log.Select(entry => entry.Time));
            return _log;
        }

        private Sequence AnySequence(int depth)
        {
            var sequence = new Sequence();
            for (var count = _random.Next(7); count > 0; count--)
            {
                _ = _random.Next(6) switch
                {
                    0 => sequence.InsertCallback(AnyTime, Recorder()),
                    1 => sequence.AppendCallback(Recorder()),
                    2 => sequence.AppendInterval(AnyTime),
                    3 => sequence.Append(AnyTween(depth)),
                    4 => sequence.Join(AnyTween(depth)),
                    _ => sequence.Insert(AnyTime, AnyTween(depth)),
                };
            }
            return sequence;
        }

        /// <summary>
        /// Nested sequences get one depth less, and at zero only plain tweens are made, which ends
        /// the recursion.
        /// </summary>
        private Tween AnyTween(int depth)
        {
            if (depth > 0 && _random.Next(3) == 0)
                return Decorate(AnySequence(depth - 1));

            var index = _random.Next(_values.Length);
            var tween = Tween.To(() => _values[index], value => _values[index] = value, _random.Next(100), AnyTime);
            return Decorate(tween.SetEase((Ease)_random.Next((int)Ease.InOutBounce + 1)));
        }

        private T Decorate<T>(T tween)
            where T : Tween =>
            tween
                .SetLoops(_random.Next(4), (LoopType)_random.Next(3))
                .SetDelay(AnyTime)
                .OnStart(Recorder())
                .OnComplete(Recorder())
                .OnKill(Recorder());

        private Action Recorder()
        {
            // Numbered as the tree is built, not as it fires, so an id means the same callback in
            // every tree of that seed.
            var id = ++_lastId;
            return () => _log.Add((id, _root.Elapsed(), _values[0], _values[1], _values[2]));
        }
    }
}
