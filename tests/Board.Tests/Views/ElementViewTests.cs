/*
 * Checks how M3ElementView passes selection, motions and sort order on to its layers, and how
 * M3BaseView schedules the end of a state. The constructor spawns a holder from a pool, gives it
 * one recording Layer and shows it; the tests then call the holder and read the layer's call list,
 * sorting group or transform. Delayed work runs only while the headless game is stepped, so a
 * result is read after a step. Probe is used instead of Layer where the base class's own motions
 * must run.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Pools;
using Zentor.Board.Views;

namespace Zentor.Board.Tests.Views;

/// <summary>The holder of an element and the base of its layers, with layers that record what they are told.</summary>
public sealed class ElementViewTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TemplatePool _pool;
    private readonly M3ElementView _holder;
    private readonly Layer _element;

    public ElementViewTests()
    {
        _pool = SceneObject
            .Create(Match3Pool.Name)
            .Add(new TemplatePool { DespawnContainer = SceneObject.Create("Returned") });
        var template = new SceneObject("Holder");
        _holder = _pool.Spawn(template.Add(new M3ElementView { PushTrans = template.AddChild("Push") }));
        _holder.SetElemView(_element = SpawnLayer(), "Element");
        // The selection test measures its lift from this order.
        _holder.SetSortOrder(120);
        _holder.Show(forceIdle: true);
        // Showing the holder has already been recorded. Clearing the list here lets the tests
        // compare whole lists.
        _element.Calls.Clear();
    }

    [Fact]
    public void SelectionLiftsTheElementOnceAndSettlesWhenItsClipEnds()
    {
        _holder.SetSelected(true);
        _holder.SetSelected(true);
        // The second call changes nothing: the order goes from 120 to 170 once, not to 220.
        Assert.Equal((170, ViewState.IdleToSelect), (_element.sortingGroup.SortingOrder, _holder.state));

        // The test schedules the end of the transition itself, 0.1 s ahead, as a layer does for
        // its clip. The state becomes Selected only once that time has been stepped through.
        _element.Complete(ViewState.IdleToSelect, 0.1f);
        _game.StepFor(0.9f);
        Assert.Equal((ViewState.Selected, "selected"), (_holder.state, _element.CurAnimName));
        // The container is scaled while selected because Layer turns HaveSelectionScale on.
        // Deselecting must bring it back to exactly one.
        Assert.NotEqual(Vector3.One, _element.scaleContainer.LocalScale);

        _holder.SetSelected(false);
        _element.Complete(ViewState.SelectToIdle, 0.1f);
        _game.StepFor(0.3f);
        Assert.Equal(
            (120, ViewState.Idle, Vector3.One),
            (_element.sortingGroup.SortingOrder, _holder.state, _element.scaleContainer.LocalScale)
        );
    }

    // Most motions go to the front, which is the blocker while there is one; a teleport, a spawn and the sort order go
    // to every layer.
    [Fact]
    public void ABlockerTakesTheMotionsAloneUntilItIsGone()
    {
        var bonus = SpawnLayer();
        _holder.SetBonusView(bonus, offset: 0f);
        var blocker = SpawnLayer();
        _holder.SetBlockerView(blocker);
        // The blocker is already in place, so the "idle" of this call goes to it alone.
        _holder.Show(forceIdle: false);
        Move();
        Assert.Equal(["idle", "swap", "bounce", "teleport", "sort", "spawn"], blocker.Calls);
        Assert.Equal(["teleport", "sort", "spawn"], _element.Calls);
        Assert.Equal(["teleport", "sort", "spawn"], bonus.Calls);

        _element.Calls.Clear();
        bonus.Calls.Clear();
        // Removing the blocker makes the element idle at once, which is why its list below starts
        // with "idle" before Move has run. The bonus joins in the swap and the bounce again but
        // gets no idle.
        _holder.ResetBlockerView();
        Move();
        Assert.Equal(["idle", "swap", "bounce", "teleport", "sort", "spawn"], _element.Calls);
        Assert.Equal(["swap", "bounce", "teleport", "sort", "spawn"], bonus.Calls);
        Assert.Null(blocker.Element);

        // The expected lists follow the order of these calls, so a change here must be made there
        // too.
        void Move()
        {
            _holder.AnimateSwap(0.2f);
            _holder.AnimateFallBounce(Vector3.One, 0.2f);
            _holder.AnimateTeleportOut(0.2f);
            _holder.SetSortOrder(130);
            _holder.AnimateSpawn(0.2f);
        }
    }

    [Fact]
    public void OnlyTheLatestCompletionHappensAndNeverWithinTheCall()
    {
        var finished = new List<M3ElementView>();
        // The event is static and outlives the test, so the handler is taken off again below. Both
        // method groups name the same list, so the second matches the first.
        M3ElementView.On_ElementDestroyAnimationFinished += finished.Add;
        // If this completion still ran, the layer would go idle and record it. The destroy that
        // follows replaces it, hence the empty call list at the end.
        _element.Complete(ViewState.Damage, 0f);
        _holder.AnimateElementDestroy(0f);
        // Even with a delay of 0 the completion waits for a later frame, so nothing has been
        // reported yet.
        var early = finished.Count;
        _game.Step(3);
        M3ElementView.On_ElementDestroyAnimationFinished -= finished.Add;

        Assert.Equal(0, early);
        Assert.Equal([_holder], finished);
        Assert.Empty(_element.Calls);
    }

    [Theory]
    [InlineData("fall", false)]
    [InlineData("fall end", false)]
    [InlineData("swap", false)]
    [InlineData("idle action", false)]
    [InlineData("select", false)]
    [InlineData("idle", true)]
    [InlineData("show", true)]
    [InlineData("damage", true)]
    [InlineData("selected", true)]
    public void OnlyANewMotionCancelsTheCompletionThatIsDue(string call, bool completes)
    {
        // Probe keeps the base class's motions, whereas Layer replaces most of them with a note in
        // its list and so could not show what they cancel.
        var probe = SceneObject
            .Create("Probe")
            .Add<Probe>(view => view.sortingGroup = view.Object.Add(new SortingGroup()));
        probe.Complete(ViewState.Damage, 0.1f);
        Action act = call switch
        {
            "fall" => probe.AnimateFall,
            "fall end" => probe.AnimateFallEnd,
            "swap" => () => probe.AnimateSwap(0.2f),
            "idle action" => probe.IdleAction,
            "select" => () => probe.ChangeSelection(true),
            "idle" => () => probe.AnimateIdle(fromStart: false),
            "show" => probe.AnimateShow,
            "damage" => () => probe.AnimateDamageTo(1),
            _ => probe.AnimateSelected,
        };
        act();
        // Counted after the call, because "idle" raises the count by itself. Only an idle that
        // comes from the completion, due after 0.1 s, may count.
        var idlesBefore = probe.Idles;
        _game.StepFor(0.3f);
        Assert.Equal(completes, probe.Idles > idlesBefore);
    }

    [Fact]
    public void TheRefusalShakeDoesNotStackAndLeavesNoTrace()
    {
        // Both calls come before any frame passes, and the scale at 0.12 s is still that of a
        // single shake.
        _holder.AnimateElementNoAction();
        _holder.AnimateElementNoAction();
        _game.StepOnce(0.12f);
        Assert.Equal(0.8f, _element.Object.LocalScale.X, 0.001f);

        _game.StepFor(0.2f);
        Assert.Equal(1f, _element.Object.LocalScale.X, 0.001f);
        Assert.Equal(0f, _element.Object.LocalRotation, 0.001f);
    }

    [Fact]
    public void TheKeysOfAGravityShiftAreSteps()
    {
        _holder.AnimateGravityShift(
            M3Direction.Left,
            delay: 0.5f,
            new Curve(new CurveKey(0.1f, 0.2f), new CurveKey(0.2f, 0f))
        );
        // The delay of 0.5 s and the first key's 0.1 s end here, so the offset is 0.2 to the left,
        // that is -0.2 on X. The next step reaches 0.8 s, past the second key at 0.7 s, and the
        // offset is 0 again.
        _game.StepOnce(0.6f);
        Assert.Equal(-0.2f, _holder.PushTrans.LocalPosition.X, 0.001f);
        _game.StepOnce(0.2f);
        Assert.Equal(0f, _holder.PushTrans.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void ALayerGoesBackToThePoolOnItsOwnLayerUndarkenedAndStill()
    {
        _holder.ChangeSortLayerToBoosterDamaged();
        _holder.SetElementViewSortLayer("Flying");
        _holder.AnimateDarklight(Color.Black, 1f);
        // The darkening lasts 1 s and is cut off halfway. The second stepped after the despawn
        // would let a tween that was still alive tint the returned layer.
        _game.StepFor(0.5f);

        _pool.Despawn(_holder);
        _game.StepFor(1f);

        Assert.Equal(SortingLayers.Default, _element.sortingGroup.SortingLayer);
        // Inactive objects are searched as well, so the renderer is found even if the returned
        // layer is switched off.
        Assert.Equal(Color.White, _element.GetInChildren<SpriteRenderer>(includeInactive: true)!.Color);
        Assert.Empty(_holder.PushTrans.Children);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The body serves both as the picture and as the scale container, so selection scales the
    /// child while the refusal shake scales the root.
    /// </summary>
    private Layer SpawnLayer()
    {
        var root = new SceneObject("Layer");
        var body = root.AddChild("Body").Add(new SpriteRenderer()).Object;
        return _pool.Spawn(root.Add(new Layer { sortingGroup = root.Add(new SortingGroup()), scaleContainer = body }));
    }

    private sealed class Probe : M3BaseView
    {
        public int Idles { get; private set; }

        /// <summary>
        /// WaitForStateDelay is not public, so the tests reach it through this method.
        /// </summary>
        public void Complete(ViewState state, float delay) => WaitForStateDelay(state, delay);

        public void IdleAction() => AnimateIdleAction();

        public override void AnimateIdle(bool fromStart)
        {
            Idles++;
            base.AnimateIdle(fromStart);
        }
    }

    /// <summary>
    /// The motions overridden here are only recorded and do not call the base, so they start no
    /// animation and cancel no completion. Test completions with Probe instead.
    /// </summary>
    private sealed class Layer : M3BaseView
    {
        public List<string> Calls { get; } = [];

        protected override bool HaveSelectionScale => true;

        public void Complete(ViewState state, float delay) => WaitForStateDelay(state, delay);

        public override void AnimateIdle(bool fromStart) => Calls.Add("idle");

        public override void AnimateSwap(float duration) => Calls.Add("swap");

        public override void AnimateTeleportOut(float duration) => Calls.Add("teleport");

        public override void AnimateFallBounce(Vector3 scale, float duration) => Calls.Add("bounce");

        public override void AnimateSpawn(float duration) => Calls.Add("spawn");

        public override void SetSortOrder(int order)
        {
            Calls.Add("sort");
            // Unlike the motions, this one still calls the base, because the selection test reads
            // the order from the sorting group.
            base.SetSortOrder(order);
        }

        protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
    }
}
