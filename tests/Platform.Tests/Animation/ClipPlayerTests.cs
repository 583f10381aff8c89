/*
 * Drives a ClipPlayer by hand through Advance and Pose, and checks the rotation, scale and members
 * that its clips set on a scene object. Other tests step a HeadlessGame instead, to see which
 * ClipAnimator components a frame advances and in which order. The constructor gives the shared
 * player four one-second clips that most of its tests build on. Tests about skipped poses run two
 * players side by side, one of them forced to pose in every frame, and compare what they show.
 * Gauge reports and counts writes to its level, and Ticker counts the advances that reach an
 * animator.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before the piece is created.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _piece = SceneObject.Create("Piece");
    private readonly ClipPlayer _player;

    // Which animators a frame advances, in order: each logs its name as it poses its gauge.
    private readonly List<string> _posed = [];
    /// <summary>
    /// Holds one entry for each call of Frame: the names posed in it, parted by spaces, in the
    /// order of their writes.
    /// </summary>
    private readonly List<string> _frames = [];

    /// <summary>
    /// The order in which the clips are added shows in the order of States, which the removal test
    /// compares. The clip "big" has a single key at 0, so it holds scale 3, and Lasting gives it a
    /// length of one second like the others.
    /// </summary>
    public ClipPlayerTests()
    {
        _player = new ClipPlayer(_piece);
        _player.Resume();
        Add(
            Turn("turn"),
            Turn("once").Wrap(WrapMode.Once),
            Turn("spin").Loop(),
            Clip("big").Scale("", (0f, 3f)).Lasting(1f)
        );
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The clip turns 100 degrees in a second and is advanced by 1.75 seconds in one go. Loop ends
    /// at 0.75, thus 75 degrees, having passed the start and the middle event a second time.
    /// PingPong is on its way back at 2 - 1.75 = 0.25, thus 25 degrees, and has not come down to
    /// the event at 0.1 again.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Default, 100f, true, "sme")]
    [InlineData(WrapMode.Once, 100f, false, "sme")]
    [InlineData(WrapMode.Loop, 75f, true, "smesm")]
    [InlineData(WrapMode.PingPong, 25f, true, "sme")]
    public void TheWrapDecidesWhatFollowsTheEndAndALongFrameSkipsNoEvent(
        WrapMode wrap,
        float degrees,
        bool isRunning,
        string expected
    )
    {
        var fired = "";
        // The events are added out of order on purpose: the expected text has them fire by their
        // time.
        var clip = Turn("clip")
            .Wrap(wrap)
            .Event(0.1f, _ => fired += 'm')
            .Event(0f, _ => fired += 's')
            .Event(1f, _ => fired += 'e');
        Add(clip);
        _player.Play("clip");
        _player.Advance(0f);
        _player.Advance(1.75f);
        Assert.Equal((degrees, isRunning, expected), (_piece.LocalRotation, _player.IsRunning, fired));
    }

    /// <summary>
    /// Halfway through the fade both weights are 0.5. The scale is 3 * 0.5 + 1 * 0.5 = 2, where the
    /// rest pose stands in for "turn", which has no scale; the rotation is 25 * 0.5 = 12.5, since
    /// "turn" is then at 0.25 seconds.
    /// </summary>
    [Fact]
    public void ACrossfadeBlendsWithTheRestPoseAndThenLetsGoOfIt()
    {
        _player.Play("big");
        _player.Advance(0.1f);
        _player.Crossfade("turn", 0.5f);
        // Asking again for a fade to the same state must not stretch it: over 5 seconds, "turn"
        // would have a far smaller weight after the next 0.25 than the 0.5 expected.
        _player.Crossfade("turn", 5f);
        _player.Advance(0.25f);
        Assert.Equal((2f, 12.5f), (_piece.LocalScale.X, _piece.LocalRotation));

        _player.Advance(0.25f);
        Assert.Equal((1f, 50f, false), (_piece.LocalScale.X, _piece.LocalRotation, _player.IsPlaying("big")));
    }

    // A frame shows the pose that it read as it advanced; a pose asked for later reads the state afresh.
    [Fact]
    public void APoseAskedForBetweenFramesShowsTheTimeSetSince()
    {
        _player.Play("turn");
        _player.Advance(0.25f);
        _player.GetState("turn")!.Time = 0.75f;
        _player.Pose();
        Assert.Equal(75f, _piece.LocalRotation);
    }

    /// <summary>
    /// Either way "big" has no weight left to lose: it is enabled without being played, or blended
    /// to 0 in no time. It must still stop. The player keeps running only in the first case, where
    /// "turn" plays on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStateFadedToNothingStopsAlsoWhenItIsThereAlready(bool isFadedByACrossfade)
    {
        if (isFadedByACrossfade)
        {
            _player.GetState("big")!.Enabled = true;
            _player.Crossfade("turn", 0.5f);
        }
        else
            _player.Blend("big", 0f, 0f);
        _player.Advance(0.6f);
        Assert.Equal((false, isFadedByACrossfade), (_player.IsPlaying("big"), _player.IsRunning));
    }

    /// <summary>
    /// The weights 0.3 and 0.1 add up to 0.4 and so count as 0.75 and 0.25. The scale is 3 * 0.75 +
    /// 1 * 0.25 = 2.5, with the rest scale of 1 for "turn".
    /// </summary>
    [Fact]
    public void WeightsAreNormalised()
    {
        _player.Blend("big", 0.3f, 0f);
        _player.Blend("turn", 0.1f, 0f);
        _player.Pose();
        Assert.Equal(2.5f, _piece.LocalScale.X, 0.0001f);
    }

    /// <summary>
    /// A clip that loops never ends, so what is queued behind "spin" does not start. The others end
    /// at one second, and the queued play is seen only in the advance after that.
    /// </summary>
    [Theory]
    [InlineData("turn", true)]
    [InlineData("once", true)]
    [InlineData("spin", false)]
    public void AQueuedPlayWaitsForTheOthersToEnd(string first, bool starts)
    {
        _player.Play(first);
        _player.PlayQueued("big", QueueMode.CompleteOthers);
        _player.Advance(0.5f);
        _player.Advance(0.5f);
        Assert.False(_player.IsPlaying("big"));

        _player.Advance(0.5f);
        Assert.Equal((starts, !starts), (_player.IsPlaying("big"), _player.IsPlaying(first)));
        // Playing something else leaves just the four states of the constructor, so a queued play
        // adds no lasting state, whether it had started or was still waiting.
        _player.Play("turn");
        Assert.Equal(4, _player.States.Count());
    }

    /// <summary>
    /// After 0.25 seconds "turn" has 0.75 left, which the fade of 0.9 covers, so "big" may start.
    /// "once" has no fade and would have to wait for the very end, although it was queued first.
    /// The advance by 0 gives the queue a turn without moving the time.
    /// </summary>
    [Fact]
    public void ALaterQueuedPlayWhoseFadeCoversTheRestStartsAheadOfTheFirst()
    {
        _player.Play("turn");
        _player.PlayQueued("once", QueueMode.CompleteOthers);
        _player.CrossfadeQueued("big", 0.9f, QueueMode.CompleteOthers);
        _player.Advance(0.25f);
        _player.Advance(0f);
        Assert.Equal((true, false), (_player.IsPlaying("big"), _player.IsPlaying("once")));
    }

    [Fact]
    public void AQueuedPlayWithoutAFadeSwitchesAtOnceEvenWhenNoTimePasses()
    {
        _player.Play("turn");
        _player.Advance(1f);
        _player.PlayQueued("once", QueueMode.CompleteOthers);
        _player.Advance(0f);
        Assert.Equal((true, false), (_player.IsPlaying("once"), _player.IsPlaying("turn")));
    }

    /// <summary>
    /// The handle of the removed state and an enumerator opened earlier both throw afterwards,
    /// while the handle of another state stays valid. The state added next takes the place that was
    /// freed, so "new" comes first and not last.
    /// </summary>
    [Fact]
    public void RemovingAStateSpoilsItsHandleAndOpenEnumerationsOnly()
    {
        var (removed, kept) = (_player.GetState("turn")!, _player.GetState("big")!);
        using var states = _player.States.GetEnumerator();
        _player.RemoveClip("turn");
        Add(Turn("new"));

        Assert.Equal(
            "This StateHandle is not valid",
            Assert.Throws<InvalidOperationException>(() => removed.Time).Message
        );
        Assert.Throws<InvalidOperationException>(() => states.MoveNext());
        Assert.True(kept.IsValid);
        Assert.Equal(["new", "once", "spin", "big"], _player.States.Select(state => state.Name));
    }

    [Fact]
    public void AMissingNameIsLoggedAndChangesNothing()
    {
        _player.Play("turn");
        Assert.False(_player.Play("nope"));
        Assert.True(_player.IsPlaying("turn"));
        Assert.Equal(
            "Cannot play state with name nope because there is no state with that name",
            Assert.Single(_game.Log.TakeProblems()).Text
        );
    }

    /// <summary>
    /// The first two advances come before the measurement, so that what is allocated only once at
    /// the start does not count.
    /// </summary>
    [Fact]
    public void ALoopAllocatesNothing()
    {
        _player.Play("spin");
        _player.Advance(0.1f);
        _player.Advance(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _player.Advance(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// In all 105 steps of 0.1 make 10.5 seconds, which is ten loops and a half: the level is near
    /// 0.5, and the switch at 0.4 has been passed. The tolerance allows for the rounding that so
    /// many small steps gather.
    /// </summary>
    [Fact]
    public void ALoopOverAComponentsMembersSetsThemAndAllocatesNothing()
    {
        var gauge = _piece.Add<Gauge>();
        Add(
            Filling("fill")
                .Switch(
                    "",
                    nameof(Gauge.IsFull),
                    (Gauge g) => g.IsFull,
                    (g, full) => g.IsFull = full,
                    (0f, false),
                    (0.4f, true)
                )
                .Loop()
        );
        _player.Play("fill");
        _player.Advance(0.1f);
        _player.Advance(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 103; i++)
            _player.Advance(0.1f);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0.5f, gauge.Level, 0.02f);
        Assert.True(gauge.IsFull);
    }

    // A loop that passes through stretches where nothing moves shows nothing anew there, and shows every change, also
    // played backwards (into a still stretch from a moving one) and in steps that land on a key's own time.
    [Theory]
    [InlineData(0.07f, 1f)]
    [InlineData(0.07f, -1f)]
    [InlineData(0.05f, 1f)]
    public void ALoopThroughStillStretchesShowsWhatAPoseInEveryFrameShows(float step, float speed)
    {
        const int Frames = 60;
        var clip = Clip("loop")
            .Rotation("", (0f, 0f), (0.3f, 0f), (0.5f, 40f), (0.7f, 40f, Ease.OutBack), (0.9f, 40f))
            .Scale("", (0f, 1f), (0.2f, 1f), (0.4f, 2f))
            .Active("Child", (0f, true), (0.35f, false), (0.6f, true), (0.65f, true))
            .Property<Gauge>("", nameof(Gauge.Level), g => g.Level, (g, level) => g.Level = level, (0f, 3f), (1f, 3f))
            .Lasting(1.1f)
            .Loop();
        // Both players get the same clip, speed and steps on objects of their own. The twin is
        // also posed after each advance, so its texts show what a player that skips nothing would
        // show.
        var (shown, posed) = (new List<string>(), new List<string>());
        var (player, twinPlayer) = (Looping(clip, out var piece), Looping(clip, out var twin));
        (ClipPlayer, List<string>, SceneObject, bool)[] players =
        [
            (player, shown, piece, false),
            (twinPlayer, posed, twin, true),
        ];
        (player.Speed, twinPlayer.Speed) = (speed, speed);
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var (each, list, target, always) in players)
            {
                each.Advance(step);
                if (always)
                    each.Pose();
                list.Add(
                    FormattableString.Invariant(
                        $"{target.LocalRotation} {target.LocalScale.X} {target.Find("Child")!.ActiveSelf} {target.Get<Gauge>()!.Level}"
                    )
                );
            }
        }

        // The texts are compared exactly, since both players must reach the same numbers and not
        // merely close ones.
        Assert.Equal(posed, shown);
        // Nothing moves over about a third of the loop.
        Assert.InRange(piece.Get<Gauge>()!.Writes, Frames / 2, Frames * 3 / 4);
    }

    // Loops that fade into each other, also where both hold still and only their weights move, or that share the pose,
    // show the blend in every frame.
    [Fact]
    public void AStillLoopInAFadeOrABlendShowsWhatAPoseInEveryFrameShows()
    {
        // This clip never moves, so a player that looked only at the clips' own motion would miss
        // the changes that a fade makes.
        var still = Clip("still").Rotation("", (0f, 10f), (1f, 10f)).Lasting(2f).Loop();
        var turning = Clip("turning").Rotation("", (0f, 0f), (0.5f, 90f, Ease.Linear)).Lasting(2f).Loop();
        var (shown, posed) = (new List<string>(), new List<string>());
        var (player, twinPlayer) = (Looping(still, out var piece), Looping(still, out var twin));
        foreach (var each in new[] { player, twinPlayer })
            each.AddClip(turning, turning.Name);
        (Action<ClipPlayer> Change, int Frames)[] steps =
        [
            (_ => { }, 5),
            (each => each.Crossfade(turning.Name, 0.3f), 8),
            (each => each.Crossfade(still.Name, 0.3f), 8),
            (each => each.Blend(turning.Name, 0.5f, 0f), 5),
            (each => each.Stop(turning.Name), 5),
        ];
        // The fade of 0.3 seconds takes five frames of 0.07, so eight frames show it whole and a
        // little beyond. By the second crossfade "turning" has played 8 * 0.07 = 0.56 seconds,
        // past its last key at 0.5, so both clips hold still and only the weights move.
        foreach (var (change, frames) in steps)
        {
            change(player);
            change(twinPlayer);
            for (var frame = 0; frame < frames; frame++)
            {
                player.Advance(0.07f);
                twinPlayer.Advance(0.07f);
                twinPlayer.Pose();
                shown.Add(FormattableString.Invariant($"{piece.LocalRotation}"));
                posed.Add(FormattableString.Invariant($"{twin.LocalRotation}"));
            }
        }

        Assert.Equal(posed, shown);
    }

    // A halted animator is left out of the frames until something plays; it then takes back its place among the
    // others, and one disabled meanwhile joins after them, as any animator enabled again does.
    [Theory]
    [InlineData(false, "a b|b|b|a b")]
    [InlineData(true, "a b|b|b|b a")]
    public void AHaltedAnimatorWakesInItsPlaceWhenPlayedAgain(bool isDisabledMeanwhile, string expected)
    {
        var (first, _) = (Animator("a"), Animator("b"));
        Frame();
        first.StopPlaying();
        Frame();
        if (isDisabledMeanwhile)
            first.Enabled = false;
        Frame();
        // Where the animator was not disabled this changes nothing, and it keeps its place before
        // "b". Otherwise it is enabled anew and comes after "b".
        first.Enabled = true;
        first.Play("tick");
        Frame();

        Assert.Equal(expected, string.Join('|', _frames));
        // In the frame where it played, the one where it halted, and the one after it woke: never while it slept.
        Assert.Equal(3, first.Visits);
    }

    // One that an event wakes is advanced in that frame only if its place comes after the animator whose event it is.
    [Fact]
    public void AnAnimatorWokenInTheFrameIsAdvancedOnceAtMost()
    {
        // The order of creation is the order of the frames. In the second frame "b" wakes both
        // others: "c" is still to come and poses at once, while the turn of "a" has passed, so it
        // poses from the third frame on.
        var (first, second, third) = (Animator("a"), Animator("b"), Animator("c"));
        first.StopPlaying();
        third.StopPlaying();
        Frame();
        second.AddState(Ticking().Event(0f, _ => Array.ForEach([first, third], halted => halted.Play("tick"))), "wake");
        second.Play("wake");
        Frame();
        Frame();

        Assert.Equal("b|b c|a b c", string.Join('|', _frames));
    }

    /// <summary>
    /// The names are cleared after each step, so that an entry holds those of its own frame only.
    /// </summary>
    private void Frame()
    {
        _game.StepOnce(0.1f);
        _frames.Add(string.Join(' ', _posed));
        _posed.Clear();
    }

    /// <summary>
    /// The name is logged by the gauge's setter, so it appears when the clip writes a level and not
    /// merely when the animator is advanced.
    /// </summary>
    private Ticker Animator(string name)
    {
        var animated = SceneObject.Create(name);
        animated.Add<Gauge>().Written = () => _posed.Add(name);
        var animator = animated.Add<Ticker>();
        animator.AddState(Ticking(), "tick");
        animator.Play("tick");
        return animator;
    }

    private static AnimationClip Ticking() => Filling("tick").Loop();

    /// <summary>
    /// The clip is returned without a loop, so that a caller can add further tracks before looping
    /// it.
    /// </summary>
    private static AnimationClip Filling(string name) =>
        Clip(name)
            .Property<Gauge>(
                "",
                nameof(Gauge.Level),
                g => g.Level,
                (g, level) => g.Level = level,
                (0f, 0f),
                (1f, 1f, Ease.Linear)
            );

    /// <summary>
    /// The child and the gauge must be there because the clip of the still stretches addresses
    /// both. The clip is already playing when the player is returned.
    /// </summary>
    private static ClipPlayer Looping(AnimationClip clip, out SceneObject target)
    {
        target = SceneObject.Create("Looping");
        target.AddChild("Child");
        target.Add<Gauge>();
        var player = new ClipPlayer(target);
        player.Resume();
        player.AddClip(clip, clip.Name);
        player.Play(clip.Name);
        return player;
    }

    private static AnimationClip Turn(string name) => Clip(name).Rotation("", (0f, 0f), (1f, 100f, Ease.Linear));

    private void Add(params AnimationClip[] clips) => Array.ForEach(clips, clip => _player.AddClip(clip, clip.Name));

    private sealed class Ticker : ClipAnimator
    {
        /// <summary>
        /// Counts also the advances in which nothing is written, which the log of posed names
        /// cannot show.
        /// </summary>
        public int Visits { get; private set; }

        private protected override void Advance(float seconds)
        {
            Visits++;
            base.Advance(seconds);
        }
    }

    private sealed class Gauge : Component
    {
        public int Writes { get; private set; }

        public Action? Written { get; set; }

        /// <summary>
        /// Each write counts, even of an equal value. A clip whose level stays at 3 therefore tells
        /// by the number of writes how often it was posed.
        /// </summary>
        public float Level
        {
            get;
            set
            {
                field = value;
                Writes++;
                Written?.Invoke();
            }
        }

        public bool IsFull { get; set; }
    }
}
