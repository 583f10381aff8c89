/*
 * Steps or updates a button whose StateAnimator runs two charts at once, one for a bump in scale
 * and one for a tilt, and reads the resulting transform, state and count of bumps.
 */
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Platform.Tests.Animation;

public sealed class StateAnimatorTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly StateAnimator _button;
    private int _bumps;

    public StateAnimatorTests()
    {
        var bump = new StateChart()
            .State(Clip("idle"))
            .State(Clip("bump").Scale("", (0f, 2f), (0.2f, 4f)), onEnter: _ => _bumps++)
            .FromAny("bump", When.Trigger("bump") & When.Integer("count", count => count > 0))
            .Transition("bump", "idle", When.Finished);
        var tilt = StateChart.Toggle(
            "locked",
            Clip("upright"),
            Clip("tilted").Rotation("", (0f, 45f)),
            fadeSeconds: 0.1f
        );
        _button = new SceneObject("Button")
            .Add<StateAnimator>(animator => animator.Charts = [bump, tilt])
            .Instantiate();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The trigger outlasts three steps while "count" is 0, then fires once. It is used up, so no
    /// second bump follows although "count" stays 1.
    /// </summary>
    [Fact]
    public void ATriggerWaitsForItsConditionsAndIsUsedOnce()
    {
        _button.SetTrigger("bump");
        _game.Step(3);
        Assert.Equal(0, _bumps);

        _button.SetInteger("count", 1);
        _game.StepFor(1f);
        Assert.Equal((1, "idle", 1f), (_bumps, _button.GetCurrentState()?.Name, _button.Object.LocalScale.X));
    }

    /// <summary>
    /// The 0.5 is a share of the clip: half of 0.2 seconds lies midway between scales 2 and 4, thus
    /// 3. The tilt is whole despite its fade of 0.1 seconds.
    /// </summary>
    [Fact]
    public void AZeroTimeUpdateShowsParametersAndPlaysAtOnce()
    {
        _button.SetBool("locked", true);
        _button.Play("bump", 0.5f);
        _button.Update(0f);
        Assert.Equal((45f, 3f), (_button.Object.LocalRotation, _button.Object.LocalScale.X));
    }
}
