/*
 * Checks the tweens that move, turn, scale and colour a scene object: which part each one changes,
 * when it reads its start, and how several on one part add up. Every test works on the same piece
 * in a fresh headless game. Tweens are driven by the game's steps, or directly by Goto and
 * Complete, and the final placement or colour is compared with a sum worked out by hand. The last
 * tests cover who may kill a tween and which clock it follows.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Tests.Tweens;

public sealed class TransformTweenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Field initialisers run in order, so the game exists before the piece is created.
    /// </summary>
    private readonly SceneObject _piece = SceneObject.Create("Piece");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesFollowTheStandardCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.0001f);

    [Fact]
    public void AJumpPeaksInTheMiddleOfEachHopAndLandsOnItsEnd()
    {
        // Two hops share the second, so 0.25 s is the middle of the first: a quarter of the way
        // along, at x = 2, and at the full height of 3.
        var jump = _piece.TweenJump(new Vector3(8f, 0f, 0f), height: 3f, jumps: 2, seconds: 1f);

        jump.Goto(0.25f);
        Assert.Equal(new Vector3(2f, 3f, 0f), _piece.Position);
        jump.Complete();
        Assert.Equal(new Vector3(8f, 0f, 0f), _piece.Position);
    }

    [Fact]
    public void AdditiveColoursStackAndAFadeLeavesThemAlone()
    {
        var sprite = _piece.Add(new SpriteRenderer { Color = new Color(0f, 0f, 0f) });

        // Red and blue both start from black and add up to (1, 0, 1). The alpha of 0.5 must come
        // from the fade alone, whatever the additive tweens do beside it.
        new Sequence()
            .Join(sprite.TweenColorAdditive(new Color(1f, 0f, 0f), 1f))
            .Join(sprite.TweenColorAdditive(new Color(0f, 0f, 1f), 0.5f))
            .Join(sprite.TweenAlpha(0.5f, 1f))
            .Complete();

        Assert.Equal(new Color(1f, 0f, 1f, 0.5f), sprite.Color);
    }

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndEasesOutByDefault()
    {
        // The move to 4 comes after the tween is made but before its delay ends. At 0.2 s it is
        // half-way through, where easing out has covered 0.75 of the distance: 4 + 0.75 × 4 = 7. A
        // start read too early, at 0, would give 6.
        _piece.TweenLocalX(8f, 0.2f).SetDelay(0.1f);
        _piece.LocalPosition = new Vector3(4f, 0f, 0f);
        _game.StepOnce(0.2f);
        Assert.Equal(7f, _piece.LocalPosition.X, 0.001f);
    }

    // Each tween of a part of the placement moves that part alone, from where it is as the tween starts, and one in
    // world space goes by the parent's placement. Half-way through a linear second, under a parent moved to x = 10,
    // turned a quarter to the left and doubled in size, so that a world offset of (2, 2) is a local one of (1, -1).
    [Theory]
    [InlineData("position", 2.5f, -0.5f, 2f, 2f, 0f)]
    [InlineData("local position", 4f, 4f, 2f, 2f, 0f)]
    [InlineData("local x", 4f, 2f, 2f, 2f, 0f)]
    [InlineData("local y", 2f, 4f, 2f, 2f, 0f)]
    [InlineData("scale", 2f, 2f, 3f, 3f, 0f)]
    [InlineData("scale x", 2f, 2f, 3f, 2f, 0f)]
    [InlineData("scale y", 2f, 2f, 2f, 3f, 0f)]
    [InlineData("position by", 3f, 1f, 2f, 2f, 0f)]
    [InlineData("local position by", 4f, 4f, 2f, 2f, 0f)]
    [InlineData("scale by", 2f, 2f, 3f, 3f, 0f)]
    [InlineData("rotation by", 2f, 2f, 2f, 2f, 45f)]
    public void EachPlacementTweenMovesItsOwnPartFromWhereItStarts(
        string part,
        float x,
        float y,
        float scaleX,
        float scaleY,
        float degrees
    )
    {
        var parent = SceneObject.Create("Board");
        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (
            new Vector3(10f, 0f, 0f),
            90f,
            new Vector3(2f, 2f, 1f)
        );
        _piece.SetParent(parent, keepWorldPlacement: false);
        // For "position", local (2, 2) is (6, 4) in the world. Half-way to (16, 6) is (11, 5),
        // which is (1, 5) from the parent; turned back and halved, that is the local (2.5, -0.5)
        // expected.
        var tween = part switch
        {
            "position" => _piece.TweenPosition(new Vector3(16f, 6f, 0f), 1f),
            "local position" => _piece.TweenLocalPosition(new Vector3(6f, 6f, 0f), 1f),
            "local x" => _piece.TweenLocalX(6f, 1f),
            "local y" => _piece.TweenLocalY(6f, 1f),
            "scale" => _piece.TweenScale(new Vector3(4f, 4f, 1f), 1f),
            "scale x" => _piece.TweenScaleX(4f, 1f),
            "scale y" => _piece.TweenScaleY(4f, 1f),
            "position by" => _piece.TweenPositionBy(new Vector3(4f, 4f, 0f), 1f),
            "local position by" => _piece.TweenLocalPositionBy(new Vector3(4f, 4f, 0f), 1f),
            "scale by" => _piece.TweenScaleBy(new Vector3(2f, 2f, 0f), 1f),
            "rotation by" => _piece.TweenRotationBy(90f, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(part), part, "No such tween."),
        };
        // The piece is placed only after its tween is made, so a tween that read its start on
        // creation would miss the expected numbers.
        tween.SetEase(Ease.Linear);
        (_piece.LocalPosition, _piece.LocalScale) = (new Vector3(2f, 2f, 0f), new Vector3(2f, 2f, 1f));

        _game.StepOnce(0.5f);

        // Position, scale and rotation are all compared in every case, so a tween that disturbs
        // another part fails too.
        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, 0f), _piece.LocalPosition), 0.001f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(scaleX, scaleY, 1f), _piece.LocalScale), 0.001f);
        Assert.Equal(degrees, _piece.LocalRotation, 0.001f);
    }

    [Fact]
    public void AFadeReadsItsStartWhenItStartsAndLeavesTheColourAlone()
    {
        var sprite = _piece.Add(new SpriteRenderer { Color = new Color(1f, 0f, 0f) });
        var fade = sprite.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        // Changed after the fade is made: half-way from this alpha of 0.8 to 0 is 0.4, and the
        // green must survive.
        sprite.Color = new Color(0f, 1f, 0f, 0.8f);

        _game.StepOnce(0.5f);
        Assert.Equal(new Color(0f, 1f, 0f, 0.4f), sprite.Color);
        // Recoloured in mid-fade, so a fade that wrote back a colour it had remembered would undo
        // the blue.
        sprite.Color = new Color(0f, 0f, 1f, 0.4f);
        fade.Complete();
        Assert.Equal(new Color(0f, 0f, 1f, 0f), sprite.Color);
    }

    [Fact]
    public void AdditiveMovesStackAndPunchesAndShakesLeaveNoTrace()
    {
        // Three incremental loops add 3 to x and the second tween adds 1 to y. The yoyo's second
        // loop takes back its first, and the punch and shake end at nothing, which leaves (3, 1,
        // 0). The longest takes 0.9 s, so all are over after one second.
        _piece.TweenLocalPositionBy(Vector3.UnitX, 0.3f).SetLoops(3, LoopType.Incremental);
        _piece.TweenLocalPositionBy(Vector3.UnitY, 0.5f);
        _piece.TweenLocalPositionBy(Vector3.One, 0.2f).SetLoops(2, LoopType.Yoyo);
        _piece.PunchPosition(Vector3.One, 0.6f);
        _piece.ShakePosition(Vector2.One, 0.7f);
        _game.StepFor(1f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(3f, 1f, 0f), _piece.LocalPosition), 0.001f);
    }

    [Fact]
    public void AdditiveScalesAndTurnsStackAndPunchesReturnToTheirStart()
    {
        // From a scale of 2, x gains 1 and twice 0.5, y gains twice 1 and z nothing: (4, 4, 2).
        // The turn of 90 is added to 10, while the yoyo of -30 returns, giving 100. The longest
        // tween ends at 1.4 s, within the 1.5 stepped.
        _piece.LocalScale = new Vector3(2f);
        _piece.LocalRotation = 10f;
        _piece.TweenScaleBy(new Vector3(1f, 0f, 0f), 0.4f);
        _piece.TweenScaleBy(new Vector3(0.5f, 1f, 0f), 0.7f).SetLoops(2, LoopType.Incremental);
        _piece.PunchScale(Vector3.One, 0.5f);
        _piece.TweenRotationBy(90f, 0.3f);
        _piece.TweenRotationBy(-30f, 0.6f).SetLoops(2, LoopType.Yoyo);
        _piece.PunchRotation(45f, 0.8f);
        _game.StepFor(1.5f);

        Assert.Equal(0f, Vector3.Distance(new Vector3(4f, 4f, 2f), _piece.LocalScale), 0.001f);
        Assert.Equal(100f, _piece.LocalRotation, 0.001f);
    }

    [Fact]
    public void ZeroLoopsPlayOnceAndOnlyTheLastCompletionSetIsCalled()
    {
        var calls = "";
        // The second OnComplete replaces the first instead of joining it.
        _piece.TweenLocalX(2f, 0.5f).SetLoops(0).OnComplete(() => calls += "first").OnComplete(() => calls += "last");
        _game.StepFor(0.6f);

        Assert.Equal(("last", 2f), (calls, _piece.LocalPosition.X));
    }

    [Theory]
    [InlineData(PathShape.Linear, 0.5f, 2f, 0f)]
    [InlineData(PathShape.Linear, 0.875f, 3f, 0.5f)]
    [InlineData(PathShape.CatmullRom, 1f, 3f, 1f)]
    public void APathIsTravelledAtAnEvenSpeed(PathShape shape, float seconds, float x, float y)
    {
        // The path begins at the piece's own place, the origin, and is 3 + 1 = 4 long. After 0.875
        // s it has covered 3.5: the whole first leg and half of the second, at (3, 0.5).
        _piece.TweenPath([new(3f, 0f, 0f), new(3f, 1f, 0f)], 1f, shape).SetEase(Ease.Linear).Goto(seconds);
        Assert.Equal(0f, Vector3.Distance(new Vector3(x, y, 0f), _piece.Position), 0.001f);
    }

    [Fact]
    public void KillingByTargetSparesTimelinesAndDestroyingTheTargetKills()
    {
        var loose = _piece.TweenScale(2f, 1f);
        var nested = _piece.TweenLocalX(1f, 1f);
        // Once appended, the tween belongs to the sequence, so killing by target passes over it.
        new Sequence().Append(nested);
        _piece.KillTweens();
        Assert.Equal((true, false), (loose.IsKilled, nested.IsKilled));

        // An endless tween never completes by itself, so only the destruction of its target can
        // have ended it by the next step.
        var spin = _piece.TweenRotationBy(360f, 1f).SetLoops(Tween.Endless);
        _piece.Destroy();
        _game.Step();
        Assert.True(spin.IsKilled);
    }

    [Fact]
    public void RealTimeTweensIgnoreTheGamesTimeScaleButNotTheirOwn()
    {
        // With game time stopped the scaled tween stays at 0, while the other takes the real 0.25
        // s twice as fast and reads 0.5.
        Time.Scale = 0f;
        var scaled = _piece.TweenLocalX(1f, 1f);
        var real = _piece.TweenLocalY(1f, 1f).UseRealTime();
        real.TimeScale = 2f;
        _game.StepOnce(0.25f);
        Assert.Equal((0f, 0.5f), (scaled.Elapsed(), real.Elapsed()));
    }
}
