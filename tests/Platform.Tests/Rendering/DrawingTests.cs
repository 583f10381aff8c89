/*
 * Draws small scenes through a Studio and compares the hex colours read back at chosen world
 * points, so a rule about order, clipping or blending shows as a pixel that changes. A test builds
 * its objects, calls At, and in several cases changes the same objects and calls At again, so the
 * later steps rest on the state left by the earlier ones. Two tests look past the picture: one
 * watches a destroyed renderer through a weak reference, the other counts the bytes that stepping
 * and drawing allocate.
 */
using System.Runtime.CompilerServices;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Effects;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using SkiaSharp;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has its own studio, which
    /// Dispose closes afterwards.
    /// </summary>
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    /// <summary>
    /// Each case takes away the rule that decided the one before. The layer wins in spite of order
    /// -9 and depth 9, then order 1 wins in spite of that depth, then the lower z is in front. With
    /// all three equal, the blue square made later covers the red.
    /// </summary>
    [Theory]
    [InlineData("Front", -9, 9f, "FF0000")]
    [InlineData("Default", 1, 9f, "FF0000")]
    [InlineData("Default", 0, -1f, "FF0000")]
    [InlineData("Default", 0, 0f, "0000FF")]
    public void LayerThenOrderThenDepthThenHierarchyDecideWhatIsInFront(string layer, int order, float z, string seen)
    {
        SortingLayers.Define("Front", 1);
        var red = Square(Red, order);
        (red.SortingLayer, red.Object.LocalPosition) = (layer, new Vector3(0f, 0f, z));
        Square(Blue);
        Assert.Equal(seen, _studio.At((0, 0)));
    }

    [Fact]
    public void AGroupSortsAndFadesAsOnePicture()
    {
        // Sorting orders count only among siblings in the same group. White's 100 stays within the
        // inner group, which enters the outer one as 1 and so lies under red's 2. The outsider's 1
        // then beats the whole outer group, whatever the orders inside it.
        var outer = SceneObject.Create("Outer").Add<SortingGroup>();
        var inner = SceneObject.Create("Inner", outer.Object).Add(new SortingGroup { SortingOrder = 1 });
        Square(Color.White, 100, inner.Object);
        Square(Red, 2, outer.Object);
        var outsider = Square(Blue, 1);
        Assert.Equal("0000FF", _studio.At((0, 0)));

        (outsider.Enabled, outer.Alpha, outer.Clip) = (false, 0.6f, new Rect(0f, 0f, 1f, 1f));
        // Red at 0.6 over black gives 0.6 * 255 = 153, or 99 in hex. Were each square faded by
        // itself, the white one would shine through the red. The second point lies below the
        // clip's lower edge at y = 0.
        Assert.Equal("990000 000000", _studio.At((0.2f, 0.2f), (0.2f, -0.2f)));
    }

    [Fact]
    public void ARendererThatThrowsTakesItsClipWithIt()
    {
        _studio.Game.Log.Expect("A renderer failed as it drew.");
        var group = SceneObject.Create("Group").Add<SortingGroup>();
        group.Object.Add<ClipsAndThrows>();
        // Order 1 puts this square after the failing renderer in the same group, so it shows only
        // if the empty clip has been undone by then.
        Square(Red, 1, group.Object);
        Assert.Equal("FF0000", _studio.At((0, 0)));
    }

    [Fact]
    public void AClipInAnotherSpaceStaysPutWhileItsGroupMoves()
    {
        var edge = SceneObject.Create("Edge");
        // The clip spans x from -10 to 0 in the space of the edge object, which stays at the
        // origin. If it moved along with the group, its right side would be at 0.2 and the point
        // at x = 0.1 would be red.
        var group = SceneObject
            .Create("Group")
            .Add(new SortingGroup { Clip = new Rect(-10f, -10f, 10f, 20f), ClipSpace = edge });
        Square(Red, parent: group.Object);
        group.Object.LocalPosition = new Vector3(0.2f, 0f, 0f);
        Assert.Equal("FF0000 000000", _studio.At((-0.1f, 0f), (0.1f, 0f)));
    }

    // A half of the world given as a vast rectangle, as a piece coming in over the board's edge is clipped to, and one
    // that lies wholly off the screen.
    [Theory]
    [InlineData(-1e5f, 0f, "FF0000 000000")]
    [InlineData(1e4f, 1e5f, "000000 000000")]
    public void AClipFarLargerThanTheScreenStillCutsAtItsEdges(float bottom, float top, string seen)
    {
        var group = SceneObject
            .Create("Group")
            .Add(new SortingGroup { Clip = Rect.FromMinMax(new Vector2(-1e5f, bottom), new Vector2(1e5f, top)) });
        Square(Red, parent: group.Object);
        Assert.Equal(seen, _studio.At((0f, -0.1f), (0f, 0.1f)));
    }

    [Fact]
    public void WhatIsNoLongerDrawnIsNotKeptAlive()
    {
        // The groups are drawn in a method of their own so that no local variable here keeps the
        // square reachable. The blue square then gives a frame without groups, and only after it
        // is the collection forced.
        var drawnOnce = DrawGroupsOnceAndDestroyThem();
        Square(Blue);
        Assert.Equal("0000FF", _studio.At((0, 0)));

        GC.Collect();
        Assert.False(drawnOnce.TryGetTarget(out _), "a frame with fewer groups still holds a renderer of a busier one");
    }

    [Theory]
    [InlineData(MaskInteraction.VisibleInsideMask, "FF0000 000000")]
    [InlineData(MaskInteraction.VisibleOutsideMask, "000000 FF0000")]
    public void AMaskCutsByItsShape(MaskInteraction interaction, string centreAndCorner)
    {
        Square(Red).MaskInteraction = interaction;
        // The circle's radius is 40 of 100 pixels, or 0.4 units. The point (0.45, 0.45) is about
        // 0.64 from the centre, so it is outside the mask but still on the square.
        SceneObject.Create("Mask").Add<SpriteMask>().Sprite = Drawing("<circle cx='50' cy='50' r='40'/>");
        Assert.Equal(centreAndCorner, _studio.At((0, 0), (0.45f, 0.45f)));
    }

    [Fact]
    public void ASpriteStandsUprightOnItsPivotAndTurnsCounterClockwise()
    {
        var flag = Square(Color.White);
        flag.Sprite = Drawing(
            "<rect width='100' height='50' fill='red'/><rect y='50' width='100' height='50' fill='blue'/>",
            "data-pivot='0 0'"
        );
        // SVG counts y downwards, so the red half is the upper one in the world. With the pivot at
        // (0, 0) the picture covers 0 to 1 on both axes.
        Assert.Equal("FF0000 0000FF", _studio.At((0.5f, 0.8f), (0.5f, 0.2f)));

        (flag.Object.LocalRotation, flag.FlipX) = (90f, true);
        // The flip about the pivot takes (0.5, 0.8) to (-0.5, 0.8), and a quarter turn
        // counter-clockwise takes that to (-0.8, -0.5). A clockwise turn would put it at positive
        // x.
        Assert.Equal("FF0000 0000FF", _studio.At((-0.8f, -0.5f), (-0.2f, -0.5f)));
    }

    /// <summary>
    /// The picture is one unit wide and red over its left 0.2. Simple stretches it to two units, so
    /// red reaches 0.4. Sliced keeps the 0.3 border at its own width, so red ends at 0.2. Tiled
    /// repeats it, and 1.1 falls 0.1 into the second copy.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Simple, "FF0000 000000")]
    [InlineData(SpriteDrawMode.Sliced, "000000 000000")]
    [InlineData(SpriteDrawMode.Tiled, "000000 FF0000")]
    public void DrawModesFillAWiderRectangleEachInItsWay(SpriteDrawMode mode, string seen)
    {
        var bar = Square(Color.White);
        bar.Sprite = Drawing("<rect width='20' height='100' fill='red'/>", "data-pivot='0 0.5' data-border='30 0'");
        (bar.DrawMode, bar.Size) = (mode, new Vector2(2f, 1f));
        Assert.Equal($"FF0000 {seen}", _studio.At((0.1f, 0), (0.3f, 0), (1.1f, 0)));
    }

    [Fact]
    public void MaterialsBlendOutlineAndPullWithoutTouchingOtherRenderers()
    {
        var (under, over) = (Square(Red), Square(Color.White));
        over.Material = Material.Additive;
        over.OwnMaterial().SetColor(Material.ColorProperty, Blue);
        Assert.Equal("FF00FF", _studio.At((0, 0)));
        // The blue was set through OwnMaterial, so the shared additive material must not have
        // gained a colour.
        Assert.False(Material.Additive.Has(Material.ColorProperty));

        (over.Enabled, under.Material) = (false, OutlineEffect.CreateMaterial(Blue, 0.2f));
        // The square ends at 0.5 and the outline adds 0.2, so 0.6 is on the outline and 0.8 is
        // past it.
        Assert.Equal("FF0000 0000FF 000000", _studio.At((0.4f, 0), (0.6f, 0), (0.8f, 0)));

        under.Material = GravityEffect
            .CreateMaterial()
            .SetVector(GravityEffect.PointProperty, Vector4.UnitY)
            .SetFloat(GravityEffect.PowerProperty, 1f);
        // The pull towards (0, 1) carries red above the old top edge at 0.5 and clears the right
        // side near 0.45.
        Assert.Equal("FF0000 000000", _studio.At((0, 0.65f), (0.45f, 0)));
    }

    [Fact]
    public void LinesFollowTheirPointsAndTrailsDieAway()
    {
        SceneObject
            .Create("Line")
            .Add(new LineRenderer { Color = Blue, Width = 0.4f })
            .SetPoints(new(-1, 1, 0), new(1, 1, 0));
        var trail = SceneObject.Create("Trail").Add(new TrailRenderer { Color = Red, Width = 0.4f });
        // One step before the move and one after it let the trail see both ends of its path, from
        // the origin to (0, -1).
        _studio.Game.Step();
        trail.Object.LocalPosition = -Vector3.UnitY;
        _studio.Game.Step();
        Assert.Equal("0000FF 000000 FF0000", _studio.At((0, 1), (1.2f, 1), (0, -0.5f)));

        _studio.Game.StepFor(0.5f);
        Assert.Equal("000000", _studio.At((0, -0.5f)));
    }

    [Fact]
    public void AWarmFrameAllocatesNothing()
    {
        var group = SceneObject.Create("Group").Add(new SortingGroup { Alpha = 0.5f }).Object;
        group.Add<SpriteMask>().Sprite = Sprites.Glow;
        group.Add(
            new ParticleEmitter
            {
                Loop = true,
                Rate = 60f,
                Palette = [Red, Blue],
                Lifetime = 0.2f,
            }
        );
        for (var i = 0; i < 40; i++)
        {
            var square = Square(Red, -i, group);
            // Dividing by 15 gives 0, 1 and 2 over the forty squares, so every frame mixes three
            // mask settings.
            square.MaskInteraction = (MaskInteraction)(i / 15);
            square.Object.TweenLocalX(1f, 1f).SetLoops(Tween.Endless, LoopType.Yoyo);
        }
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));

        // This round's result is dropped: it lets buffers grow and the particles, which live 0.2
        // seconds, reach a steady number before the round that counts.
        BytesAllocatedInFrames(60);
        Assert.Equal(0, BytesAllocatedInFrames(20));

        long BytesAllocatedInFrames(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                Runtime.Current.Step(1f / 60f);
                FrameRenderer.Current.Draw(surface, new SKSizeI(100, 100));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // Leaves the canvas clipped to nothing, as a renderer that fails halfway may.
    private sealed class ClipsAndThrows : Renderer
    {
        public override void Draw(Painter painter)
        {
            // This Save has no matching Restore, so the canvas is left one level deeper as well as
            // clipped.
            painter.Canvas.Save();
            painter.Canvas.ClipRect(SKRect.Empty);
            // The test passes the same words to Log.Expect, so change both together.
            throw new InvalidOperationException("A renderer failed as it drew.");
        }
    }

    /// <summary>
    /// Inlining could leave the square in the caller's frame, where it might survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<SpriteRenderer> DrawGroupsOnceAndDestroyThem()
    {
        var outer = SceneObject.Create("Outer").Add<SortingGroup>();
        var inner = SceneObject.Create("Inner", outer.Object).Add<SortingGroup>();
        var square = Square(Red, parent: inner.Object);
        Assert.Equal("FF0000", _studio.At((0, 0)));
        outer.Object.Destroy();
        _studio.Game.Step();
        return new(square);
    }
}
