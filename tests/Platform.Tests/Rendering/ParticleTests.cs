/*
 * Steps the game by set times and checks how emitters end, move their particles and restart.
 * Counts and pixels are chosen so that a wrong rule gives a clearly different result.
 */
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class ParticleTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void StoppedComesOnceWhenTheLastParticleOfTheLastChildIsGone()
    {
        var parent = SceneObject.Create("Parent").Add(new ParticleEmitter { Burst = 3, Lifetime = 0.2f });
        var child = SceneObject
            .Create("Child", parent.Object)
            .Add(
                new ParticleEmitter
                {
                    Loop = true,
                    Rate = 20f,
                    Lifetime = 0.5f,
                }
            );
        var stops = 0;
        parent.Stopped += () => stops++;
        _studio.Game.StepFor(2f);
        // Twenty a second, each living 0.5 seconds, keeps about ten alive.
        Assert.InRange(child.ParticleCount, 9, 11);

        parent.Stop();
        _studio.Game.StepFor(0.4f);
        // The parent's own burst is long gone, but the child's youngest particles live up to 0.5
        // seconds after the stop. At 0.4 some remain, and at 0.8 none do.
        Assert.Equal(0, stops);
        _studio.Game.StepFor(0.4f);
        Assert.Equal(1, stops);
    }

    [Theory]
    [InlineData(false, "000000 FF0000")]
    [InlineData(true, "FF0000 000000")]
    public void AParticleFliesFallsAndKeepsTheColourOfItsBirth(bool worldSpace, string seen)
    {
        var emitter = SceneObject
            .Create("Emitter")
            .Add(
                new ParticleEmitter
                {
                    Sprite = Sprites.White,
                    Burst = 1,
                    Lifetime = 9f,
                    Arc = 0f,
                    ShapeRotation = 90f,
                    Gravity = 2f,
                    StartColor = Red,
                    WorldSpace = worldSpace,
                }
            );
        // The particle must be born before the colour and the place change, or it would take the
        // new ones.
        _studio.Game.Step();
        (emitter.StartColor, emitter.Object.LocalPosition) = (Blue, Vector3.UnitY);
        _studio.Game.StepFor(1f);
        // In one second gravity 2 pulls it down by 2 / 2 = 1 while it flies one unit to the right,
        // to (1, -1). In local space the emitter's move up by one carries it along to (1, 0).
        Assert.Equal(seen, _studio.At((1, -1), (1, 0)));
    }

    [Fact]
    public void APooledEmitterStartsAfresh()
    {
        var emitter = SceneObject
            .Create("Emitter")
            .Add(
                new ParticleEmitter
                {
                    Burst = 3,
                    Loop = true,
                    RateOverDistance = 10f,
                }
            );
        _studio.Game.Step(2);
        emitter.Object.SetActive(false);
        emitter.Object.SetActive(true);
        // At ten particles a unit this jump would add more than ten if distance were still
        // measured from the old place. Three means a new burst alone, with none left from before.
        emitter.Object.LocalPosition = Vector3.One;
        _studio.Game.Step(2);
        Assert.Equal(3, emitter.ParticleCount);
    }
}
