/*
 * Checks how a sequence orders, seeks, loops and ends its callbacks and tweens. The tests share
 * two recorders: Fire makes callbacks that add a letter to a string, so its order is the firing
 * order, and MoveTo makes one-second linear tweens of a single value. Most tests build a timeline,
 * move it with the game's steps or with Goto, then compare the string and the value with what the
 * times predict. The sort beneath the ordering and the allocations of playing are checked apart.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private string _fired = "";
    private float _value;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CallbacksFireByTimeThenByInsertionAcrossNesting()
    {
        // Letters are named in the order expected, not the order inserted. At 0.5 'e' precedes 'f'
        // because its nested sequence went in first. The appended 'j' lands at 1 s, where the
        // nested sequence ends, and so after its 'h' and 'i'. The nested kill 'l' waits until the
        // outer sequence has completed with 'k'.
        new Sequence()
            .InsertCallback(0.50001f, Fire('g'))
            .InsertCallback(float.Epsilon, Fire('c'))
            .Insert(
                0f,
                new Sequence()
                    .InsertCallback(0.5f, Fire('e'))
                    .InsertCallback(1f, Fire('h'))
                    .OnStart(Fire('a'))
                    .OnComplete(Fire('i'))
                    .OnKill(Fire('l'))
            )
            .InsertCallback(0.5f, Fire('f'))
            .InsertCallback(-3f, Fire('b'))
            .InsertCallback(0.2f, Fire('d'))
            .AppendCallback(Fire('j'))
            .OnComplete(Fire('k'))
            .OnKill(Fire('m'));

        // Only time zero and just after it are passed: 'a' as the nested sequence starts, 'b'
        // whose -3 counts as 0, then 'c' at the smallest float above 0.
        _game.StepOnce(0.1f);
        Assert.Equal("abc", _fired);
        _game.StepFor(1f);
        Assert.Equal("abcdefghijklm", _fired);
    }

    [Fact]
    public void AThousandsLongTimelineBuiltInNoOrderFiresByTimeThenByInsertion()
    {
        var random = new Random(8);
        // Sixteenths from -0.125 to 2.4375 are exact as floats and give just 42 distinct times for
        // 3,000 callbacks, so ties abound.
        var times = Enumerable.Range(0, 3_000).Select(_ => random.Next(-2, 40) / 16f).ToArray();
        var fired = new List<int>();
        var timeline = new Sequence();
        foreach (var (index, time) in times.Index())
            timeline.InsertCallback(time, () => fired.Add(index));

        _game.StepFor(3f);
        // OrderBy is stable, so equal times keep their insertion order, and negative times are
        // raised to 0 to tie with it.
        Assert.Equal(times.Index().OrderBy(entry => Math.Max(entry.Item, 0f)).Select(entry => entry.Index), fired);
    }

    [Fact]
    public void APausedTimelineWaitsAndAnEmptyOneCompletes()
    {
        // Paused before it has any content, the timeline must hold the value at 0 while the empty
        // one, with no time to play, completes.
        var timeline = new Sequence().Pause().Append(MoveTo(1f));
        new Sequence().OnComplete(Fire('a'));
        _game.Step(5);
        Assert.Equal(("a", 0f), (_fired, _value));

        timeline.Play();
        _game.StepOnce(0.25f);
        Assert.Equal((0.25f, 0.25f), (timeline.Elapsed(), _value));
    }

    [Fact]
    public void SeekingForwardFiresWhatItPassesAndSeekingBackOrKillingNothing()
    {
        var timeline = new Sequence()
            .Append(MoveTo(4f))
            .AppendCallback(Fire('a'))
            .Append(MoveTo(0f))
            .AppendCallback(Fire('b'));
        // The first move ends at 1 s with the value at 4, where 'a' fires. The second is then
        // three quarters of the way from 4 to 0, which is 1.
        timeline.Goto(1.75f);
        Assert.Equal(("a", 1f), (_fired, _value));
        // A quarter of the way through the second move the value is 3. Playing on from here would
        // reach 'b' at 2 s within the two seconds stepped below, so the kill is what keeps it
        // silent.
        timeline.Goto(1.25f, andPlay: true);
        Assert.Equal(("a", 3f), (_fired, _value));

        timeline.Kill();
        _game.StepFor(2f);
        Assert.Equal(("a", 3f), (_fired, _value));
    }

    [Theory]
    [InlineData("kill", "ak")]
    [InlineData("kill all", "ak")]
    [InlineData("pause", "a")]
    [InlineData("complete", "abck")]
    [InlineData("complete and kill", "abck")]
    [InlineData("insert", "axybzck")]
    public void ACallbackMaySteerItsOwnSequence(string action, string expected)
    {
        // Completing from within 'a' still fires 'b' before 'c' and 'k', while killing skips both.
        // In the insert case the play head stands at 0.1: 'x' at 0 is already behind it and fires
        // next, then 'y' at 0.15, 'b' at 0.2 and 'z' at 0.25.
        var timeline = new Sequence().InsertCallback(0.2f, Fire('b')).OnComplete(Fire('c')).OnKill(Fire('k'));
        Action steer = action switch
        {
            "kill" => () => timeline.Kill(),
            "kill all" => Tween.KillAll,
            "pause" => () => timeline.Pause(),
            "complete" => timeline.Complete,
            "complete and kill" => () => timeline.Kill(complete: true),
            _ => () =>
                timeline
                    .InsertCallback(0.25f, Fire('z'))
                    .InsertCallback(0.15f, Fire('y'))
                    .InsertCallback(0f, Fire('x')),
        };
        // Joined delegates run in order, so 'a' is recorded before the steering takes effect.
        timeline.InsertCallback(0.1f, Fire('a') + steer);

        // A step of 0.11 passes 'a' but stops short of 'b' at 0.2, so in the completing cases the
        // rest can only come from the completion. The others get 0.3, enough to pass every item.
        _game.StepOnce(action.StartsWith("complete", StringComparison.Ordinal) ? 0.11f : 0.3f);
        Assert.Equal(expected, _fired);
    }

    // Each mark is a callback's letter and its time in tenths of a second; the one marked "s" puts the others in.
    [Theory]
    [InlineData("s4", "x0 y0", "sxy")]
    [InlineData("s2 a1", "x0 y0", "asxy")]
    [InlineData("a2 b2 c1 s4", "x4 y0 z2", "cabsyzx")]
    public void ItemsPutBehindThePlayHeadStartNextByTimeThenInTheOrderPut(string marks, string put, string expected)
    {
        // In the last case 'c' fires at 0.1, 'a' and 'b' tie at 0.2 and 's' fires at 0.4. It puts
        // in x4, y0 and z2, which then fire by time as 'y', 'z', 'x', even though all are due at
        // or before the play head.
        var timeline = new Sequence();
        foreach (var mark in marks.Split(' '))
        {
            var fire = Fire(mark[0]);
            if (mark[0] == 's')
            {
                fire += () =>
                {
                    foreach (var late in put.Split(' '))
                        timeline.InsertCallback(Tenths(late), Fire(late[0]));
                };
            }
            timeline.InsertCallback(Tenths(mark), fire);
        }

        _game.StepOnce(0.5f);
        Assert.Equal(expected, _fired);

        static float Tenths(string mark) => (mark[1] - '0') / 10f;
    }

    [Theory]
    [InlineData("none")]
    [InlineData("one")]
    [InlineData("signed edges")]
    [InlineData("all equal")]
    [InlineData("top byte only")]
    [InlineData("low byte only")]
    [InlineData("descending through zero")]
    [InlineData("orders under few times")]
    [InlineData("random")]
    public void KeysSortAsTheLibrarySortsThem(string set)
    {
        // Seeded, so the shuffled and random sets repeat on each run. The sets aim at signs, ties
        // and single bytes: in "top byte only" the remainder keeps the sign of i, giving every top
        // byte from -127 to 127 with 0 twice, and "orders under few times" holds one of 40 values
        // in the high half above a unique number in the low half.
        var random = new Random(45);
        long[] keys = set switch
        {
            "none" => [],
            "one" => [-5],
            "signed edges" =>
            [
                long.MaxValue,
                0,
                -1,
                long.MinValue,
                1,
                long.MinValue + 1,
                -256,
                255,
                256,
                int.MinValue,
                0,
                long.MaxValue - 1,
                -1,
            ],
            "all equal" => [.. Enumerable.Repeat(-7L, 100)],
            "top byte only" => [.. Enumerable.Range(-128, 256).Select(i => (long)(i * 37 % 128) << 56 | 0x1234)],
            "low byte only" => [.. Enumerable.Range(0, 600).Select(i => 0x5A5A_0000_0000_0000L | (byte)(i * 37))],
            "descending through zero" => [.. Enumerable.Range(0, 1_000).Select(i => 2_000_000L - i * 4_097L)],
            "orders under few times" => Shuffled([
                .. Enumerable.Range(0, 2_000).Select(i => (long)(i % 40) << 32 | (uint)i),
            ]),
            _ => [.. Enumerable.Range(0, 3_001).Select(_ => random.NextInt64(long.MinValue, long.MaxValue))],
        };
        // Copied first, because the sort below writes its result into keys itself.
        var expected = keys.ToArray();
        Array.Sort(expected);

        Sequence.SortAsNumbers(keys, new long[keys.Length]);
        Assert.Equal(expected, keys);

        long[] Shuffled(long[] some)
        {
            random.Shuffle(some);
            return some;
        }
    }

    [Fact]
    public void ACompletionMayKillItsSequenceAndStartAnotherThatPlaysFromTheNextFrame()
    {
        // Empty, so it completes in the first step. The tween started from that completion must
        // wait for the second step, though its delay is zero.
        var first = new Sequence();
        first.OnComplete(() =>
        {
            first.Kill();
            Tween.Delayed(0f, Fire('a'));
        });
        _game.Step();
        Assert.Equal("", _fired);
        _game.Step();
        Assert.Equal("a", _fired);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 1f)]
    [InlineData(LoopType.Restart, 3.5f, 4f)]
    [InlineData(LoopType.Yoyo, 2.25f, 5f)]
    [InlineData(LoopType.Yoyo, 3.75f, 0.5f)]
    [InlineData(LoopType.Yoyo, 4.5f, 1f)]
    [InlineData(LoopType.Incremental, 2.5f, 4f)]
    [InlineData(LoopType.Incremental, 2.5f, 4f, "placement")]
    [InlineData(LoopType.Incremental, 2.5f, 7f, "offset")]
    public void AnEndlessSequenceLoops(LoopType type, float seconds, float expected, string moved = "value")
    {
        // On each loop of an incremental timeline its tweens start again from where the last loop left the value: a
        // tween to an end reads its start again, and an offset adds its whole again.
        var piece = SceneObject.Create("Piece");
        var (first, second) = moved switch
        {
            "value" => (MoveTo(2f), MoveTo(6f)),
            "placement" => (piece.TweenLocalX(2f, 1f), piece.TweenLocalX(6f, 1f)),
            "offset" => (
                piece.TweenLocalPositionBy(Vector3.UnitX * 2f, 1f),
                piece.TweenLocalPositionBy(Vector3.UnitX * 4f, 1f)
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(moved), moved, "No such tween."),
        };
        // One loop lasts 2 s. At 2.5 s a restarted loop is half-way from 0 to 2, at 1. At 2.25 s a
        // yoyo runs backwards and stands where 1.75 s was, at 5. An incremental loop begins at 6,
        // so half-way to the end 2 it is at 4, while an offset of 2 has added 1 and is at 7.
        new Sequence()
            .Append(first.SetEase(Ease.Linear))
            .Append(second.SetEase(Ease.Linear))
            .SetLoops(Tween.Endless, type)
            .Goto(seconds);
        Assert.Equal(expected, moved == "value" ? _value : piece.LocalPosition.X);
    }

    [Fact]
    public void PlayingALongTimelineAllocatesNothing()
    {
        var timeline = new Sequence().SetLoops(Tween.Endless);
        // Starts lie 2 ms apart and each piece lasts a second, so one loop takes 1.998 s. The
        // three seconds stepped next play more than a whole loop, so what is allocated only on a
        // first pass falls before the count.
        for (var i = 0; i < 500; i++)
            timeline.Insert(i / 500f, new Sequence().Append(MoveTo(i)).AppendCallback(() => { }));
        _game.StepFor(3f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Advanced directly rather than through the game, so that a frame's other work stays out
        // of the count. These 120 frames make 2 s, again a little over a loop.
        for (var i = 0; i < 120; i++)
            timeline.Advance(1f / 60f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Action Fire(char mark) => () => _fired += mark;

    /// <summary>
    /// The start isn't given here: it is read from the value as the tween starts, so moves in a row
    /// carry on from one another.
    /// </summary>
    private EasedTween MoveTo(float end) =>
        Tween.To(() => _value, value => _value = value, end, 1f).SetEase(Ease.Linear);
}
