/*
 * Checks two users of clips inside a running HeadlessGame: SkeletonAnimation, which plays named
 * animations on numbered tracks, and StateAnimator, which enters the states of a StateChart. The
 * constructor builds a figure with one bone and two animations, and the tests read that bone after
 * stepping the game or updating the figure directly. The last test builds its own animators and
 * gathers what their Listener behaviours hear in one list.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Platform.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SkeletonAnimation _figure;

    public SkeletonAnimationTests()
    {
        var root = new SceneObject("Figure");
        SceneObject.Create("arm", root);
        _figure = root.Add<SkeletonAnimation>(figure =>
                figure
                    .Animation("wave", Clip("wave").Rotation("arm", (0f, 0f), (1f, 90f)))
                    .Animation("lift", Clip("lift").Position("arm", (0f, 0f, 0f), (1f, 0f, 2f)))
            )
            .Instantiate();
    }

    /// <summary>
    /// The bone is looked up by the name of the child object, the same name that the clips use as
    /// their path.
    /// </summary>
    private SceneObject Arm => _figure.FindBone("arm")!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The game is stepped for 1.5 / 0.5 = 3 seconds, which at half speed is 1.5 seconds of the
    /// track. A loop is then at 0.5, thus 45 degrees; without one the track is complete and holds
    /// 90.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 45f)]
    [InlineData(false, 1.5f, 90f)]
    public void ATrackLoopsOrHoldsItsLastPoseAtTheFiguresTimeScale(bool loop, float seconds, float degrees)
    {
        _figure.TimeScale = 0.5f;
        var track = _figure.SetAnimation(0, "wave", loop);
        _game.StepFor(seconds / _figure.TimeScale);

        Assert.Equal(degrees, Arm.LocalRotation, 0.5f);
        Assert.Equal(!loop, track.IsComplete);
    }

    /// <summary>
    /// At 0.5 seconds "lift" has raised the arm to half of 2. Replacing it starts "wave" at time 0
    /// but does not pose the figure, so the arm still has the height of 1.
    /// </summary>
    [Fact]
    public void SettingATrackReplacesItsAnimationAndHigherTracksPlayBesideIt()
    {
        _figure.SetAnimation(0, "lift", loop: false);
        _figure.SetAnimation(1, "wave", loop: false);
        _game.StepFor(0.5f);
        _figure.SetAnimation(0, "wave", loop: true);

        Assert.Equal(("wave", 0f), (_figure.GetCurrent(0)!.AnimationName, _figure.GetCurrent(0)!.Time));
        Assert.Equal(1f, Arm.LocalPosition.Y, 0.05f);
        Assert.Throws<ArgumentException>(() => _figure.SetAnimation(0, "dance", loop: true));
    }

    /// <summary>
    /// Track 1 is left empty between the two in use. The first update comes before the measurement,
    /// so that one-time allocations do not count.
    /// </summary>
    [Fact]
    public void PosingAFigureAllocatesNothing()
    {
        _figure.SetAnimation(0, "lift", loop: true);
        _figure.SetAnimation(2, "wave", loop: true);
        _figure.Update(0.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _figure.Update(0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Both animators share one chart, yet the trigger moves only the first. The entries must match
    /// in order and in the state's name, loop and speed.
    /// </summary>
    [Fact]
    public void EachAnimatorsBehavioursHearTheirStateEnteredWithItsLoopAndSpeed()
    {
        var heard = new List<(string Animator, StateInfo State)>();
        var chart = new StateChart()
            .State(Clip("idle").Lasting(1f).Loop(), speed: 2f, new Listener(heard))
            .State(Clip("jump").Lasting(1f), speed: 1f, new Listener(heard))
            .FromAny("jump", When.Trigger("jump"));
        var first = new SceneObject("First").Add<StateAnimator>(a => a.Charts = [chart]).Instantiate();
        var second = new SceneObject("Second").Add<StateAnimator>(a => a.Charts = [chart]).Instantiate();
        _game.Step();
        first.SetTrigger("jump");
        _game.Step();

        Assert.Equal(
            [
                ("First", new StateInfo("idle", true, 2f)),
                ("Second", new StateInfo("idle", true, 2f)),
                ("First", new StateInfo("jump", false, 1f)),
            ],
            heard
        );
        // Each animator has a copy of its own of the chart's behaviours.
        Assert.Equal(2, heard.Select(entry => entry.Animator).Distinct().Count());
    }

    private sealed class Listener(List<(string, StateInfo)> heard) : StateBehaviour
    {
        /// <summary>
        /// Null until the first state is entered. Were one instance shared by both animators, the
        /// second to enter would fail the assertion below.
        /// </summary>
        private string? _animator;

        public override void OnStateEnter(StateAnimator animator, StateInfo state)
        {
            // A copy that heard one animator never hears another.
            Assert.True(_animator is null || _animator == animator.Object.Name);
            _animator = animator.Object.Name;
            heard.Add((animator.Object.Name, state));
        }
    }
}
