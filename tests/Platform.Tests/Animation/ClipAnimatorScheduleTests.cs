using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Platform.Tests.Animation;

/// <summary>Which animators a frame advances, and in which order: each logs its name as it poses its gauge.</summary>
public sealed class ClipAnimatorScheduleTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _posed = [];
    private readonly List<string> _frames = [];

    public void Dispose() => _game.Dispose();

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
        first.Enabled = true;
        first.Play("tick");
        Frame();

        Assert.Equal(expected, string.Join('|', _frames));
    }

    // One that an event wakes is advanced in that frame only if its place comes after the animator whose event it is.
    [Fact]
    public void AnAnimatorWokenInTheFrameIsAdvancedOnceAtMost()
    {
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

    private void Frame()
    {
        _game.StepOnce(0.1f);
        _frames.Add(string.Join(' ', _posed));
        _posed.Clear();
    }

    private Ticker Animator(string name)
    {
        var animated = SceneObject.Create(name);
        animated.Add<Gauge>().Posed = () => _posed.Add(name);
        var animator = animated.Add<Ticker>();
        animator.AddState(Ticking(), "tick");
        animator.Play("tick");
        return animator;
    }

    private static AnimationClip Ticking() =>
        Clip("tick")
            .Property<Gauge>(
                "",
                nameof(Gauge.Level),
                g => g.Level,
                (g, level) => g.Level = level,
                (0f, 0f),
                (1f, 1f, Ease.Linear)
            )
            .Loop();

    private sealed class Ticker : ClipAnimator;

    private sealed class Gauge : Component
    {
        public Action? Posed { get; set; }

        public float Level
        {
            get;
            set
            {
                field = value;
                Posed?.Invoke();
            }
        }
    }
}
