/*
 * Checks the values that animation clips write when sampled directly at a given time, with no
 * frame stepped. The cases cover the arithmetic of each track, the smoothness of plain keys and
 * loops, and moves relative to an object's position. The test framework makes a new instance for
 * each test, so each starts with its own game and an unmoved template.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using static Quorvel.Platform.Animation.Clips;

namespace Quorvel.Platform.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _template = new("Piece");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryKindOfTrackCanBeSampledOntoASleepingObject()
    {
        var body = _template.AddChild("Body");
        var renderer = body.Add<SpriteRenderer>();
        var gauge = body.Add<Gauge>();
        body.LocalPosition = new Vector3(0f, 0f, 7f);

        Clip("all")
            .Position("Body", (0, 0, 0), (1, 2, 4))
            .Rotation("Body", (0f, 0f), (1f, 720f, Ease.InQuad))
            .Scale("Body", (0f, 1f, Ease.OutBack), (1f, 3f, 0f))
            .Color("Body", (0f, Color.White), (1f, Color.Black))
            .Alpha("Body", (0, 1), (1, 0, Ease.OutQuad))
            .Frames("Body", 3f, null, Sprites.Glow, Sprites.White)
            .Active("Body", (0f, true), (0.5f, false))
            .Property<Gauge>(
                "Body",
                nameof(Gauge.Level),
                g => g.Level,
                (g, level) => g.Level = level,
                new CurveKey(0f, 0f, OutTangent: 8f),
                (1f, 0f)
            )
            .Switch(
                "Body",
                nameof(Gauge.Caption),
                (Gauge g) => g.Caption,
                (g, caption) => g.Caption = caption,
                (0f, "low"),
                (0.4f, "high")
            )
            .Sample(_template, 0.5f);

        // Halfway, InQuad gives 720 × 0.25 = 180. The scale is a plain midpoint, so OutBack on the
        // first key has no effect: an ease shapes the stretch that leads to its key. Z keeps its
        // 7, as the position keys give only x and y.
        Assert.Equal(
            (new Vector3(1f, 2f, 7f), 180f, new Vector3(2f, 0.5f, 1f)),
            (body.LocalPosition, body.LocalRotation, body.LocalScale)
        );
        // OutQuad has covered 0.75 of the way from 1 to 0, leaving alpha 0.25. At 3 frames a
        // second, 0.5 s is frame 1, Glow, and the switch to inactive already holds at its own
        // key's time.
        Assert.Equal(
            (Color.Gray(0.5f, 0.25f), Sprites.Glow, false),
            (renderer.Color, renderer.Sprite, body.ActiveSelf)
        );
        // A tangent of 8 leaving the first key lifts the curve to 8 × 0.125 = 1 midway, though
        // both keys are 0.
        Assert.Equal((1f, "high"), (gauge.Level, gauge.Caption));
    }

    [Fact]
    public void PlainKeysNeverOvershootAndALoopFlowsOverItsSeam()
    {
        var sway = Clip("sway").Rotation("", (0f, 0f), (0.1f, 9f), (1f, 10f), (2f, -10f), (3f, 0f)).Loop();
        float At(float seconds)
        {
            sway.Sample(_template, seconds);
            return _template.LocalRotation;
        }

        Assert.All(Enumerable.Range(0, 300), i => Assert.InRange(At(i / 100f), -10.0001f, 10.0001f));
        // The slope is 10 before the seam and 90 after it; 18 is their harmonic mean, 2 × 10 × 90
        // / 100. A plain average of 50 would fail.
        Assert.Equal(18f, (At(0.0001f) - At(2.9999f)) / 0.0002f, 0.5f);
    }

    [Fact]
    public void AMoveStartsFromWhereverTheObjectWasLastPut()
    {
        var hop = Clip("hop").Move("", (0f, 0f, 0f), (1f, 0f, 2f));
        hop.Sample(_template, 1f);
        // Sampling the same moment again must not add the move twice, which would give a height of
        // 4.
        hop.Sample(_template, 1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), _template.LocalPosition);

        // A position set from outside becomes the new start: half of the 2 upwards takes 5 to 6.
        _template.LocalPosition = new Vector3(5f, 5f, 0f);
        hop.Sample(_template, 0.5f);
        Assert.Equal(new Vector3(5f, 6f, 0f), _template.LocalPosition);
    }

    private sealed class Gauge : Component
    {
        public float Level { get; set; }

        public string Caption { get; set; } = "";
    }
}
