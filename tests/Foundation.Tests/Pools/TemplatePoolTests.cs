/*
 * Drives a TemplatePool that sits on an object named "Match3" and hands out copies of a "Marble"
 * template. The test class is built anew for each test, so no instances carry over from one to the
 * next. Returned instances are parked, inactive, under the pool's own object, which is set as its
 * container. A Counter on the template's child records the messages that the pool sends on
 * spawning and despawning.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Pools;

namespace Quorvel.Tests.Pools;

public sealed class TemplatePoolTests : GameTest
{
    private readonly SceneObject _template = new("Marble");
    private readonly TemplatePool _pool;

    public TemplatePoolTests()
    {
        // The Counter sits on a child, so it counts only if the messages travel below the
        // instance's root.
        _template.AddChild("Shine").Add<Counter>();
        _pool = SceneObject.Create("Match3").Add<TemplatePool>(pool => pool.DespawnContainer = pool.Object);
    }

    [Fact]
    public void TheLastReturnedLivingInstanceIsReusedFirst()
    {
        var (first, second, third) = (_pool.Spawn(_template), _pool.Spawn(_template), _pool.Spawn(_template));
        _pool.Despawn(first);
        _pool.Despawn(second);
        _pool.Despawn(third);
        Assert.Equal((false, _pool.Object), (first.ActiveSelf, first.Parent));
        // The last one returned is now dead, so the pool has to pass over it: second comes next,
        // then first, whether asked for by name or by template.
        third.Destroy();

        Assert.Equal([second, first], [_pool.Spawn("Marble"), _pool.Spawn(_template)]);
        Assert.True(first.ActiveInHierarchy);
    }

    [Fact]
    public void DescendantsHearOfBothStepsWhileActive()
    {
        var instance = _pool.Spawn(_template);
        _pool.DespawnAll();
        _pool.Spawn(_template);

        var counter = instance.GetInChildren<Counter>()!;
        // Two spawns and one return of the same instance. A spawn message sent before activation,
        // or a despawn message sent after deactivation, would not be counted.
        Assert.Equal((2, 1), (counter.Spawns, counter.Despawns));
    }

    [Fact]
    public void OnlyASpawnedInstanceCanBeReturned()
    {
        var instance = _pool.Spawn(_template);
        _pool.Despawn(instance, delay: 0.5f);
        Game.StepFor(0.4f);
        Assert.True(instance.ActiveSelf);
        // 0.4 and 0.2 make 0.6 seconds, past the delay of 0.5, so the instance is already back
        // when it is returned again.
        Game.StepFor(0.2f);

        var error = Assert.Throws<ArgumentException>(() => _pool.Despawn(instance));
        Assert.Equal(
            "Attempt to despawn object with name Marble which hasn't been spawned or already despawned ",
            error.Message
        );
    }

    [Fact]
    public void ClearingDestroysTheReturnedAndForgetsTheRest()
    {
        var (returned, spawned) = (_pool.Spawn(_template), _pool.Spawn(_template));
        _pool.Despawn(returned);

        _pool.Clear();

        Assert.Equal((false, true), (returned.IsAlive(), spawned.IsAlive()));
        Assert.False(_pool.TrySpawn("Marble", out _));
        // The spawned instance lives on, but the pool no longer knows it as its own.
        Assert.Throws<ArgumentException>(() => _pool.Despawn(spawned));
    }

    [Fact]
    public void APoolIsKnownByNameWhileEnabledWhateverANamesakeDoes()
    {
        Game.Log.Expect("same key");
        // The namesake comes and goes while the first pool is enabled, and its removal must not
        // take the first one's entry along.
        SceneObject.Create("Match3").Add<TemplatePool>().Destroy();
        Assert.Same(_pool, TemplatePool.Get("Match3"));

        _pool.Enabled = false;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TemplatePool.Get("Match3"));
        Assert.Equal("No such pool with name 'Match3' or pool is deactivated", error.Message);
    }

    [Fact]
    public void AWarmPoolMakesNoGarbage()
    {
        var board = SceneObject.Create("Board");
        // The first cycle creates the instance and the second is the first to reuse it; only the
        // third, on a warm pool, is measured.
        Cycle();
        Cycle();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        Cycle();

        Assert.Equal(allocatedBefore, GC.GetAllocatedBytesForCurrentThread());

        void Cycle() => _pool.Despawn(_pool.Spawn(_template, board, worldPositionStays: false));
    }

    private sealed class Counter : Component
    {
        public int Spawns { get; private set; }
        public int Despawns { get; private set; }

        // The pool reaches these two by their message names, so nothing calls them here.
        private void OnSpawned() => Spawns += IsActiveAndEnabled ? 1 : 0;

        private void OnDespawned() => Despawns += IsActiveAndEnabled ? 1 : 0;
    }
}
