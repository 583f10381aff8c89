/*
 * Checks the visual side of the city: sorting of sprites by height, highlights, outlines, group
 * opacity, objects that follow a bone, and the layout of map slices. Tests build small scenes with
 * SpriteAt inside a headless game, which they step where a change takes effect over frames, and
 * then read the renderers directly.
 */
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Looks;
using Zentor.City.Map;

namespace Zentor.Tests.City;

public sealed class LooksTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void LowerSpritesComeInFrontAndOnlyDynamicOnesAreSortedAgain()
    {
        var root = SceneObject.Create("Root");
        var (still, moving) = (SpriteAt(1.25f, root), SpriteAt(-0.31f, root));
        moving.Object.Add(new IsometricElement { Dynamic = true });
        root.Add<IsometricSorting>();
        // The order is minus ten times the height without its fraction: 1.25 gives -12 and -0.31
        // gives 3. Sorting happens as soon as the component is added.
        Assert.Equal((-12, 3), (still.SortingOrder, moving.SortingOrder));

        // Both move to height 2, but only the dynamic one takes the new order of -20.
        still.Object.LocalPosition = moving.Object.LocalPosition = Vector3.UnitY * 2f;
        _game.Step();
        Assert.Equal((-12, -20), (still.SortingOrder, moving.SortingOrder));
    }

    [Fact]
    public void AHighlightReplacesTheLastAndLeavesNoMaskBehind()
    {
        var (first, second, tint) = (SpriteAt(0f), SpriteAt(1f), SpriteAt(2f));
        var highlighter = tint.Object.Add(new WorldHighlighter { Tint = tint, TintColor = Color.Black });
        highlighter.Highlight(first.Object);
        // At speed 4 the tint is complete within the 0.3 s below, since 4 × 0.3 is more than 1.
        // The single mask found must be the second object's.
        highlighter.Highlight(second.Object, speed: 4f);
        _game.StepFor(0.3f);
        Assert.Equal((second.Object, Color.Black), (Assert.Single(Stage.FindAll<SpriteMask>()).Object, tint.Color));

        highlighter.ResetHighlight();
        _game.StepFor(1.1f);
        Assert.Empty(Stage.FindAll<SpriteMask>());
        Assert.Equal((default, default, 0f), (first.MaskInteraction, second.MaskInteraction, tint.Color.A));
    }

    // As when the player leaves for a level while a lesson in a building lights its next task.
    [Fact]
    public void AHighlightEndedWithItsSceneClearsAtOnceAndWarnsOfNothing()
    {
        using var log = new LogRecorder();
        var scene = SceneObject.Create("Building");
        var (lit, tint) = (SpriteAt(0f, scene), SpriteAt(1f, scene));
        var highlighter = tint.Object.Add(new WorldHighlighter { Tint = tint, TintColor = Color.Black });
        highlighter.Highlight(lit.Object);
        _game.StepFor(1.1f);

        scene.SetActive(false);
        // No step follows, so the mask and tint must be gone when this call returns rather than
        // fade over later frames.
        highlighter.ResetHighlight();

        // The scene is switched off, so a leftover mask would be missed without the inactive
        // objects.
        Assert.Empty(Stage.FindAll<SpriteMask>(includeInactive: true));
        Assert.Equal((default, 0f), (lit.MaskInteraction, tint.Color.A));
        Assert.DoesNotContain(log.Entries, entry => entry.Priority >= LogPriority.Warning);
    }

    [Fact]
    public void OutlinesAlwaysGiveWayToTheFirstMaterial()
    {
        var sprite = SpriteAt(0f);
        var outline = sprite.Object.Add(
            new SpriteOutlineTarget { OutlineMaterials = [Material.Grey, Material.Additive] }
        );
        outline.EnableOutline(0);
        // Going straight from one outline to another must not record the grey one as the material
        // to give back.
        outline.EnableOutline(1);
        Assert.Same(Material.Additive, sprite.Material);
        // Index 2 lies beyond the two materials, which switches the outline off and restores what
        // the sprite had at first.
        outline.EnableOutline(2);
        Assert.Same(Material.Default, sprite.Material);
    }

    [Fact]
    public void AGroupsOpacityIsClampedAndSurvivesTheLossOfASprite()
    {
        var root = SceneObject.Create("Root");
        var (kept, lost) = (SpriteAt(0f, root), SpriteAt(1f, root));
        var group = root.Add(new SpriteOpacityGroup { Alpha = 1.7f });
        // Only the value given to the sprites is clamped; the group still reports the 1.7 it was
        // set to.
        Assert.Equal((1f, 1.7f), (kept.Color.A, group.Alpha));

        lost.Object.Destroy();
        group.Alpha = 0.25f;
        _game.Step();
        Assert.Equal(0.25f, kept.Color.A);
    }

    [Fact]
    public void AFollowerKeepsItsFirstDistanceFromTheBone()
    {
        var figure = SceneObject.Create("Figure").Add<SkeletonAnimation>();
        var hand = SceneObject.Create("Hand", figure.Object);
        var balloon = SpriteAt(2f).Object.Add(new FollowSkeletonBone { Animation = figure, BoneName = "Hand" });
        // Lets the follower note its distance of (0, 2) from the hand before the hand moves; a
        // hand at (1, 0) then puts it at (1, 2).
        _game.Step(2);

        hand.LocalPosition = Vector3.UnitX;
        _game.Step();
        Assert.Equal(new Vector3(1f, 2f, 0f), balloon.Object.Position);
    }

    [Fact]
    public void MapSlicesLieAroundThePivotAndARebuildReplacesThem()
    {
        var container = SceneObject.Create("Map");
        var slice = new ZentorMapSlice(new Rect(new Vector2(1024f, 0f), new Vector2(1024f)), Sprites.White);
        var map = new ZentorMapData
        {
            Size = new(4096f, 2048f),
            Pivot = new(0.5f),
            Slices = [slice],
        };
        var controller = container.Add(new ZentorMapController { Map = map, Container = container });
        controller.Rebuild();
        controller.Rebuild();

        // The pivot lies at (2048, 1024) in the map, so the slice's corner at (1024, 0) is offset
        // by -1024 both ways, in pixels, before the division into units. Single also proves that
        // the second rebuild removed the first slice.
        Assert.Equal(new Vector2(-1024f) / Sprites.White.PixelsPerUnit, Assert.Single(container.Children).Position.XY);
    }

    private static SpriteRenderer SpriteAt(float y, SceneObject? parent = null)
    {
        var shown = SceneObject.Create("Sprite", parent);
        shown.LocalPosition = Vector3.UnitY * y;
        return shown.Add(new SpriteRenderer { Sprite = Sprites.White });
    }
}
