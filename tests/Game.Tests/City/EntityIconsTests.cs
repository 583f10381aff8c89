/*
 * Checks the icons drawn for city entities, the leads at the screen's edge that point to entities
 * out of view, and the figures of a progress bar. The constructor sets up the game, a camera at
 * the origin and a drawer; Entity then adds entities under the shared root. Tests of the drawer
 * change entities or flags, step the game so that the drawer takes them up, and read the states
 * back. xUnit builds a new instance for each test, so the constructor and Dispose run around each
 * one.
 */
using Quorvel.Animation;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Worlds;
using Zentor.Tests.PlayerData;

namespace Zentor.Tests.City;

public sealed class EntityIconsTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _root = SceneObject.Create("Building");
    private readonly EntityIconDrawer _drawer;

    public EntityIconsTests()
    {
        // The old meta, whose icons show outside the edit mode.
        ABTestService.Instance.Initialize(
            new ABTestSettings { ActiveABTests = [Launch.MetaTest(weightA: 100, weightB: 0)] }
        );
        ABTestService.Instance.Register(isNewUser: true);
        WorldsManager.Instance.SetActive("icons");
        var lens = SceneObject.Create("Camera");
        (lens.Tag, lens.LocalPosition) = (Camera.MainTag, new Vector3(0f, 0f, -10f));
        // The camera looks at the origin, so entities placed 20 or more units away lie outside the
        // view and those within 1 unit lie inside it.
        lens.Add(new Camera { OrthographicSize = 5f });
        _root.Add<EntitiesHub>();
        var canvas = SceneObject.Create("Icons");
        _drawer = canvas.Add(
            new EntityIconDrawer
            {
                Canvas = canvas,
                LeadsCanvas = canvas.AddChild("Leads"),
                IconTemplate = new SceneObject("Icon").Add<EntityIcon>(),
                LeadTemplate = new SceneObject("Lead").Add<OffscreenLeadIcon>(),
            }
        );
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheNearestTargetOnEachSideGetsALeadAndOnlyWhileNoIconIsOnTheScreen()
    {
        var (farLeft, nearLeft, right) = (Entity("far", -40f), Entity("near", -20f), Entity("right", 30f));
        // Straight above the view: it counts as the fourth target but is off neither the left nor
        // the right side, so it gets no lead.
        Entity("above", 0f, y: 30f);
        _game.Step();

        Assert.Equal(4, _drawer.Targets.Count);
        var leads = _drawer.Leads.ToList();
        Assert.Equal([nearLeft, right], leads.Select(lead => lead.TargetEntity));
        var screen = Screen.Size;
        Assert.Equal(0.05f * screen.X, leads[0].Object.Position.X, tolerance: 0.5f);
        Assert.InRange(leads[0].Object.Position.Y, 0.3f * screen.Y - 0.5f, 0.8f * screen.Y + 0.5f);
        Assert.Equal(0.95f * screen.X, leads[1].Object.Position.X, tolerance: 0.5f);

        // This entity is in view, and its icon alone makes both leads start hiding, although their
        // own targets are still off the screen.
        Entity("here", 0f);
        _game.Step();
        Assert.All(_drawer.Leads, lead => Assert.Equal(OffscreenLeadIcon.LeadState.Hiding, lead.State));
        Assert.Equal(EntityIcon.IconState.Hidden, _drawer.IconOf(farLeft)!.State);
    }

    [Fact]
    public void AnIconHiddenAtOnceWhileItIsStillGrowingStaysHidden()
    {
        var icon = SceneObject.Create("Icon");
        var lead = SceneObject.Create("Lead");
        var entityIcon = icon.Add(new EntityIcon { Animator = Grows(icon) });
        var leadIcon = lead.Add(new OffscreenLeadIcon { Animator = Grows(lead) });
        entityIcon.Show();
        leadIcon.Show();
        _game.StepFor(0.3f);

        entityIcon.Hide(immediately: true);
        leadIcon.Hide(immediately: true);
        // The show clip lasts a second, so one still playing would raise the scale again here; a
        // scale of zero afterwards proves the hide stopped it.
        _game.StepFor(0.3f);
        Assert.Equal((0f, 0f), (icon.LocalScale.X, lead.LocalScale.X));
        Assert.Equal(OffscreenLeadIcon.LeadState.Hidden, leadIcon.State);
    }

    [Fact]
    public void FlagsHideAnIconOrForceItAndAFinishedEntityShowsNone()
    {
        var (open, other) = (Entity("open", 0f), Entity("other", 1f));
        var done = Entity("done", -1f);
        done.HandleTap(0);
        _game.StepFor(0.5f);

        _drawer.SetGlobalFlag(EntityIconFlag.Hide);
        // A flag on one entity outranks the global one, so this icon stays while the others go.
        _drawer.SetFlag("open", EntityIconFlag.ForceShow);
        _game.Step();
        Assert.Equal(
            (EntityIcon.IconState.Shown, EntityIcon.IconState.Hidden, EntityIcon.IconState.Hidden),
            (_drawer.IconOf(open)!.State, _drawer.IconOf(other)!.State, _drawer.IconOf(done)!.State)
        );

        _drawer.ResetGlobalFlag(EntityIconFlag.Hide);
        // With the global flag gone, this entity is hidden by its own flag. The finished one has
        // no flag left, so only its being finished can keep its icon hidden.
        _drawer.SetFlag("other", EntityIconFlag.Hide);
        _game.Step();
        Assert.Equal(
            (EntityIcon.IconState.Shown, EntityIcon.IconState.Hidden, EntityIcon.IconState.Hidden),
            (_drawer.IconOf(open)!.State, _drawer.IconOf(other)!.State, _drawer.IconOf(done)!.State)
        );
    }

    /// <summary>
    /// The text is the nearest whole percent, so 0.996 reads 100% while the whole share is still
    /// 0.98. That share does not grow evenly: a straight line through the first two rows would give
    /// about 0.59 at 0.8, not 0.28.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%", 0f)]
    [InlineData(0.996f, "100%", 0.98f)]
    [InlineData(0.8f, "80%", 0.28f)]
    public void AProgressBarReadsItsShareRounded(float amount, string text, float whole)
    {
        Assert.Equal(text, EntityProgressBar.Percent(amount));
        Assert.Equal(whole, EntityProgressBar.WholeShare(amount), tolerance: 0.01f);
    }

    /// <summary>
    /// The id serves both as the object's name and as the entity id that SetFlag takes. The single
    /// interaction leaves the entity unfinished until it is tapped.
    /// </summary>
    private InteractiveEntity Entity(string id, float x, float y = 0f)
    {
        var entity = SceneObject.Create(id, _root);
        entity.LocalPosition = new Vector3(x, y, 0f);
        return entity.Add(new InteractiveEntity { CustomEntityId = id, FlowInteractions = [new SwapContent()] });
    }

    /// <summary>Shows by growing from nothing over a second, and hides by shrinking back.</summary>
    private static SimpleAnimation Grows(SceneObject icon)
    {
        var animator = icon.Add(new SimpleAnimation { PlayAutomatically = false });
        animator.AddClip(Clips.Clip("show").Scale("", (0f, 0f), (1f, 1f)), EntityIcon.ShowClip);
        animator.AddClip(Clips.Clip("hide").Scale("", (0f, 1f), (1f, 0f)), EntityIcon.HideClip);
        return animator;
    }
}
