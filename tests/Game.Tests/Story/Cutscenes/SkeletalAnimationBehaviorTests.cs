using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Story.Cutscenes;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.Story.Cutscenes;

public sealed class SkeletalAnimationBehaviorTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, "Portrait")]
    [InlineData(false, "Walker")]
    public void AFigureInTheInterfaceComesBeforeOneInTheWorld(bool withPortrait, string expected)
    {
        var actor = new SceneObject("Actor");
        Figure(actor, "Walker");
        if (withPortrait)
            Figure(actor.AddChild("Panel").Add<Canvas>().Object, "Portrait");
        var animator = Animate(actor.Instantiate());
        _game.Step();

        var played = animator
            .Object.GetAllInChildren<SkeletonAnimation>()
            .Where(figure => figure.GetCurrent(0) is not null)
            .Select(figure => figure.Object.Name);
        Assert.Equal([expected], played);
    }

    [Fact]
    public void EachStatePlaysItsAnimationLoopingAsItLoopsAtItsSpeed()
    {
        var actor = new SceneObject("Actor");
        Figure(actor, "Walker");
        var animator = Animate(actor.Instantiate());
        var figure = animator.Object.GetInChildren<SkeletonAnimation>()!;
        _game.Step();
        Assert.Equal(
            ("idle", true, 0.5f),
            (figure.GetCurrent(0)!.AnimationName, figure.GetCurrent(0)!.Loop, figure.TimeScale)
        );

        animator.SetTrigger("wave");
        _game.Step();
        Assert.Equal(
            ("wave", false, 2f),
            (figure.GetCurrent(0)!.AnimationName, figure.GetCurrent(0)!.Loop, figure.TimeScale)
        );
    }

    [Fact]
    public void WithoutAFigureItWarnsAndLeavesTheAnimatorPlaying()
    {
        _game.Log.Expect("No skeletal animator found");
        var animator = Animate(new SceneObject("Actor").Instantiate());
        _game.Step();
        animator.SetTrigger("wave");
        _game.Step();

        Assert.Equal("wave", animator.GetCurrentState()!.Name);
        Assert.Equal(
            2,
            _game.Log.Entries.Count(entry => entry.Text.Contains("No skeletal animator found under 'Actor'"))
        );
    }

    private static void Figure(SceneObject parent, string name)
    {
        var figure = parent.AddChild(name);
        figure.AddChild("arm");
        figure
            .Add<SkeletonAnimation>()
            .Animation("idle", Clip("idle").Rotation("arm", (0f, 0f), (1f, 10f)))
            .Animation("wave", Clip("wave").Rotation("arm", (0f, 0f), (1f, 90f)));
    }

    private static StateAnimator Animate(SceneObject actor)
    {
        var chart = new StateChart()
            .State(Clip("idle").Lasting(1f).Loop(), speed: 0.5f, Plays("idle"))
            .State(Clip("wave").Lasting(1f), speed: 2f, Plays("wave"))
            .FromAny("wave", When.Trigger("wave"));
        return actor.Add(new StateAnimator { Charts = [chart] });
    }

    private static SkeletalAnimationBehavior Plays(string name) =>
        new() { AnimationReference = new AnimationReferenceAsset { AnimationName = name } };
}
