/*
 * Pins down the order of component callbacks, of scene loading and of changes to the hierarchy.
 * Probes write entries such as "a.start" into _journal, and AssertJournal compares the whole
 * journal and then empties it, so each check covers only what happened since the one before. Other
 * tests read load results or object placements directly.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CallbacksComeInOrderAndDestroyDetachesAtOnce()
    {
        var parent = SceneObject.Create("parent");
        var probe = Probe.On(parent.AddChild("a"), _journal);
        // Create and enable come during the adding itself; start waits for the next frame.
        AssertJournal("a.create a.enable");

        // 0.04 s is long enough for two fixed steps, and start must come before the first of them.
        _game.StepOnce(0.04f);
        AssertJournal("a.start a.fixed a.fixed a.update a.late");

        probe.Object.Destroy();
        AssertJournal("a.disable");
        Assert.Empty(parent.Children);
        // The reference still points to an object, but OrNull treats a destroyed component as null
        // at once, although OnDestroy comes only with the next step.
        Assert.Null(probe.OrNull());

        _game.Step();
        AssertJournal("a.destroy");
    }

    [Fact]
    public void ATemplateSleepsAndWakesByExecutionOrderThenParentsFirst()
    {
        var root = new SceneObject("root");
        Probe.On(root, _journal);
        Probe.On(root.AddChild("disabled"), _journal).Enabled = false;
        Probe.On(root.AddChild("inactive"), _journal).Object.SetActive(false);
        root.AddChild("early").Add(new EarlyProbe { Write = _journal.Add });
        _game.Step();
        AssertJournal("");

        Stage.ActiveScene.Add(root);
        // Order -1 puts the last child first, ahead of its own parent; the rest go parents first.
        // Each component is created and enabled before the next one. A disabled component is
        // created but not enabled, and one on an inactive object gets no callback yet.
        AssertJournal("early.create early.enable root.create root.enable disabled.create");
    }

    [Fact]
    public void AComponentToggledWithinAFrameStillUpdatesOnce()
    {
        var probe = Probe.On(SceneObject.Create("a"), _journal);
        // Too short for a fixed step, which keeps "a.fixed" out of the journal.
        _game.StepOnce(0.001f);
        _journal.Clear();

        probe.Enabled = false;
        probe.Enabled = true;
        _game.StepOnce(0.001f);

        // Toggling calls disable and enable at once, without a second start, and must not enter
        // the probe twice for the update.
        AssertJournal("a.disable a.enable a.update a.late");
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        var faulty = Probe.On(SceneObject.Create("faulty"), []);
        Probe.On(SceneObject.Create("sound"), _journal);
        // Set only after the probe was added, so create and enable passed quietly and the first
        // throw comes within the frame.
        faulty.Write = _ => throw new InvalidOperationException("boom");

        // The step reports the exception to its caller, but only after the frame has run on: the
        // other probe still reaches its late update.
        var failure = Assert.Throws<InvalidOperationException>(() => _game.Step());

        // Silences the probe so that callbacks during disposal do not throw again.
        faulty.Write = _ => { };
        Assert.Contains("boom", failure.Message);
        Assert.Contains("sound.late", _journal);
    }

    [Fact]
    public void ASceneReplacesItselfOnlyOnceActivationIsAllowed()
    {
        var loads = 0;
        // Counting the loads names the probes v1 and v2, which tells the old scene from its
        // replacement under the same name.
        Stage.Register("level", scene => Probe.On(scene.Add($"v{++loads}"), _journal));
        Stage.Load("level");
        var kept = SceneObject.Create("kept");
        Stage.KeepAcrossLoads(kept);

        var load = Stage.LoadAsync("level");
        load.AllowActivation = false;
        _game.Step(3);
        // Three frames later the new scene is built but held back: progress stays at BuiltProgress
        // and searches still find v1.
        Assert.Equal((SceneLoad.BuiltProgress, "v1"), (load.Progress, Stage.Find<Probe>()!.Object.Name));

        load.AllowActivation = true;
        _journal.Clear();
        _game.StepOnce(0f);

        // The swap falls between update and late update: v1 still updates, then is disabled and
        // destroyed before v2 is created, and v2 starts in time for the late update of the same
        // frame. A frame of 0 s brings no fixed steps.
        AssertJournal("v1.update v1.disable v1.destroy v2.create v2.enable v2.start v2.late");
        Assert.True(load.Succeeded && kept.ActiveInHierarchy);
    }

    [Fact]
    public void ASceneThatCannotBeBuiltIsLoggedWithWhatFailed()
    {
        _game.Log.Expect("broken builder");
        Stage.Register("level", _ => throw new InvalidDataException("broken builder"));

        var load = Stage.LoadAsync("level");
        _game.Step(2);

        // The failure is kept on the load instead of being thrown from the step, and the log entry
        // must name both the scene and the cause.
        Assert.IsType<InvalidDataException>(load.Error);
        Assert.Contains(
            _game.Log.Entries,
            entry =>
                entry.Priority == LogPriority.Error
                && entry.Text.Contains("'level'")
                && entry.Text.Contains("broken builder")
        );
    }

    [Fact]
    public void SearchesPreferTheNewerScene()
    {
        Stage.Register("old", scene => Probe.On(scene.Add("old"), []));
        Stage.Register("new", scene => Probe.On(scene.Add("new"), []));
        Stage.Load("old");
        Stage.Load("new", LoadMode.Additive);

        Assert.Equal(["new", "old"], Stage.FindAll<Probe>().Select(probe => probe.Object.Name));
    }

    [Theory]
    [InlineData(2f, 2f, 1f)]
    [InlineData(-2f, 2f, 0f)]
    public void ReparentingCanKeepTheWorldPlacement(float scaleX, float scaleY, float scaleZ)
    {
        var parent = new SceneObject
        {
            LocalPosition = new(5, 1, 0),
            LocalRotation = 90f,
            LocalScale = new(scaleX, scaleY, scaleZ),
        };
        var child = new SceneObject { LocalPosition = new(1, 3, 0), LocalRotation = 30f };
        // A point away from the child's origin also moves when rotation or scale is wrong, which
        // comparing positions alone would miss.
        var corner = child.ToWorld(Vector2.One);

        child.SetParent(parent, keepWorldPlacement: true);

        Assert.Equal(0f, Vector2.Distance(corner, child.ToWorld(Vector2.One)), 4);
        parent.LocalPosition += Vector3.UnitX;
        // Moving the parent by 1 along X takes the child from (1, 3) to (2, 3), so it really
        // follows its new parent. The second case does this with a mirrored parent whose Z scale
        // is zero and cannot be divided out.
        Assert.Equal(new Vector3(2, 3, 0), child.Position);
    }

    [Fact]
    public void APlacementSetAsItWasChangesNothingAndANewOneMovesTheChildren()
    {
        var parent = new SceneObject { LocalPosition = new(5, 1, 0), LocalScale = new(0f, 2f, 1f) };
        var child = new SceneObject { LocalPosition = new(1, 3, 0) };
        child.SetParent(parent);
        // Scale applies before the offset: x = 5 + 1 * 0 and y = 1 + 3 * 2.
        Assert.Equal(new Vector3(5, 7, 0), child.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new(5, 1, 0), 0f, new(0f, 2f, 1f));
        Assert.Equal(new Vector3(5, 7, 0), child.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new(6, 1, 0), 90f, new(1f, 1f, 1f));
        // A turn by 90 degrees takes the child's (1, 3) to (-3, 1); adding the parent's (6, 1)
        // gives (3, 2).
        Assert.Equal(6f - 3f, child.Position.X, 4);
        Assert.Equal(2f, child.Position.Y, 4);

        parent.LocalScale = new(-0f, 1f, 1f);
        // Reads the sign bit, because -0f equals 0f and an ordinary comparison would not notice a
        // lost sign.
        Assert.True(float.IsNegative(parent.LocalScale.X));
    }

    private void AssertJournal(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _journal));
        _journal.Clear();
    }

    private sealed class EarlyProbe : Probe
    {
        protected internal override int ExecutionOrder => -1;
    }
}
