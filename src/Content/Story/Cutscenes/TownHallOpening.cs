using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Cameras;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Speech;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The noon the town hall's clock strikes again: a caption over black, then the camera drifts across the sunny square
/// to the tower as the keepers of the town come to stand before it. Otto checks his watch and holds it up to the tower;
/// the clock's hands sweep round to twelve and it strikes, stroke after stroke; the pigeons burst off the roofs, the
/// flag on the spire streams, and the whole square cheers.
/// </summary>
public static class TownHallOpening
{
    public const string Name = "town_hall_opening";
    public const string OttoSpeaker = "otto_at_town_hall";
    public const string AdaSpeaker = "ada_at_town_hall";

    /// <summary>The keepers who come to the square, each as a cut-out figure of their own.</summary>
    public static readonly string[] Keepers =
    [
        "nell_at_town_hall",
        "bram_at_town_hall",
        "wren_at_town_hall",
        "girl_at_town_hall",
    ];

    private const float Length = 15.2f;

    /// <summary>Otto holds his watch up to the tower, and the hands start round just after.</summary>
    private const float HeldUp = 3f;

    private const float SweepStarts = 3.9f;
    private const float SweepSeconds = 2.7f;

    /// <summary>The clock strikes twelve, a stroke at a time, from just after the hands reach the hour.</summary>
    private const int StrokeCount = 12;

    private const float FirstStroke = 6.9f;
    private const float StrokeGap = 0.42f;

    /// <summary>When each stroke of the bell sounds; the clock's glow swells with each.</summary>
    public static IReadOnlyList<float> Strokes { get; } =
    [.. Enumerable.Range(0, StrokeCount).Select(stroke => FirstStroke + stroke * StrokeGap)];

    private static float LastStroke => Strokes[^1];

    private static readonly Vector2 Hall = TownPlots.TownHall.Position;

    /// <summary>The middle of the clock's stage, between its two faces, in the town's picture's pixels.</summary>
    private static readonly Vector2 ClockStage = new(-33f, -290.5f);

    /// <summary>Where the spire's pennant meets its staff, and the middle of each swag of bunting under the wing's eave.</summary>
    private static readonly Vector2 Pennant = new(-31f, -534f);

    private static readonly Vector2[] Swags = [new(158f, -79.5f), new(242f, -121.5f)];

    /// <summary>The wing's wall runs as the clock's right face does.</summary>
    private static readonly Vector2 WingWall = new(1f, 0.5f);

    /// <summary>
    /// The town's picture of the hall in its own pixels, from its foot, downwards: the two faces of the clock on the
    /// tower's stage, each drawn slanted along its wall.
    /// </summary>
    private static readonly (Vector2 Hub, Vector2 Along)[] Faces =
    [
        (new(-81f, -290.5f), new(1f, -0.5f)),
        (new(15f, -290.5f), new(1f, 0.5f)),
    ];

    /// <summary>
    /// The hands stopped at twenty-five to seven the night of the storm, in minutes after midnight, and the hour they are
    /// sent round to, where the town's picture of the hall paints them.
    /// </summary>
    private const float StoppedAt = 6f * 60f + 35f;

    private const float Noon = 12f * 60f;

    /// <summary>A warm light over the whole of the view at noon, and the clock's glow as it strikes.</summary>
    private const int Daylight = 6000;

    private static readonly Color Sunshine = Color.Hex(0xFFE6A0).WithAlpha(0.14f);
    private static readonly Color Ringing = Color.Hex(0xFFF6D8).WithAlpha(0.85f);

    /// <summary>Builds the cutscene under the stage; its speakers join the scene's.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var (cast, timeline, director) = Begin(stage, Name);
        // The noon's warm light over the town, as it shows, and gone as the cutscene ends.
        AddShade(cast, "Sunshine", Hall + new Vector2(0f, 1f), Sunshine, Daylight);

        // Otto stands on the lawn right of the hall, by the bench, where the tower is up and to his left. Ada watches from
        // the left of the square, so that her words hang over the street, clear of the bunting that flutters on the right.
        var otto = Figure(cast, OttoSpeaker, OnSquare(390f, 30f), OttoFigure.Build);
        var ada = Figure(cast, AdaSpeaker, OnSquare(-335f, 12f), AdaFigure.Build);
        // Otto's words stand over the lawn on his right, clear of the whole hall, its right wing's windows too; Ada's over
        // the street on her left, clear of the portico and of the stall under her.
        WordsAside.Lean(otto.Anchor!, side: 1);
        WordsAside.Lean(ada.Anchor!, side: -1);
        var keepers = Gather(cast);
        speakers.Speakers.AddRange([otto, ada, .. keepers.Select(keeper => keeper.Speaker)]);

        var caption = Phrase(Name, "caption", "At noon, the whole town gathered on the square under the silent clock…");
        AddCaption(timeline, caption);
        Moves(timeline, director, camera.Object, "Camera", CameraMoves(), 0d, Length);

        // The keepers come in from the streets round the square to their places before the hall, and wave to Otto.
        foreach (var (keeper, from, start) in keepers)
        {
            var name = keeper.Name;
            Moves(timeline, director, keeper.Object, name, Arrives($"{name}_arrives", from), start, 2f);
            var moods = Moods($"{name}_moods", Length, (0f, 0), (start + 2.1f, 1), (LastStroke, 2));
            Moves(timeline, director, keeper.Object, $"{name}'s mood", moods, 0d, Length);
        }
        var ottoMoods = Moods("otto_moods", Length, (0f, 0), (HeldUp, 1), (LastStroke, 2));
        Moves(timeline, director, otto.Object, "Otto's mood", ottoMoods, 0d, Length);
        // Ada waves the keepers in as they come, and cheers with them.
        var adaMoods = Moods("ada_moods", Length, (0f, 0), (2.6f, 1), (4.4f, 0), (LastStroke, 2));
        Moves(timeline, director, ada.Object, "Ada's mood", adaMoods, 0d, Length);

        // The clock and the flags in the looks chosen for them, which the town's own hide under while the cast is out.
        var looks = cast.Add(new HallInChosenLooks());
        var (clock, allHands) = AddClock(cast, looks);
        foreach (var (hands, index) in allHands.Select((hands, index) => (hands, index)))
        {
            Moves(timeline, director, hands.Hour, $"Hour hand {index}", Sweep(Hand.Hour), SweepStarts, SweepSeconds);
            Moves(
                timeline,
                director,
                hands.Minute,
                $"Minute hand {index}",
                Sweep(Hand.Minute),
                SweepStarts,
                SweepSeconds
            );
        }
        foreach (var (flag, index) in AddFlags(cast, looks).Select((flag, index) => (flag, index)))
            Moves(timeline, director, flag.Flag, $"Flag {index}", flag.Flutter, FirstStroke, Length - FirstStroke);
        var glow = AddGlow(cast);
        Moves(timeline, director, glow, "Clock's glow", Rings(), FirstStroke, Length - FirstStroke);
        Moves(timeline, director, clock, "Clock", Jolts(), FirstStroke, Length - FirstStroke);
        foreach (var (pigeon, index) in AddPigeons(cast).Select((pigeon, index) => (pigeon, index)))
            Moves(timeline, director, pigeon.Bird, $"Pigeon {index}", pigeon.Flight, FirstStroke, Length - FirstStroke);

        Sound(timeline, "clock_whir", SweepStarts);
        foreach (var stroke in Strokes)
            Sound(timeline, "clock_strike", stroke);
        Sound(timeline, "pigeons_off", FirstStroke + 0.1f);
        Sound(timeline, "town_cheer", LastStroke + 0.15f);
        AddCast(timeline, director, cast, Length, "folk/sailor", "folk/girl");

        // One after the other, so that no two bubbles overlap.
        Says(timeline, director, otto, Phrase(Name, "otto", "Any second now… Twelve o'clock, on the dot!"), 3.2d, 2.9d);
        Says(
            timeline,
            director,
            otto,
            Phrase(Name, "otto_count", "Count them, everyone! One, two, three…"),
            7.2d,
            2.8d
        );
        Says(
            timeline,
            director,
            ada,
            Phrase(Name, "ada", "Twelve! The clock is going again, and so is the town!"),
            LastStroke + 0.5d,
            Length - LastStroke - 1.2d
        );
        return director;
    }

    /// <summary>
    /// The camera drifts across the square to the whole hall, closes in on the tower as its hands come round, so that
    /// its faces read as the clock strikes, and draws back to the whole square as it cheers.
    /// </summary>
    private static AnimationClip CameraMoves()
    {
        // Coming to the hall and closing in on the tower, the camera leaves room on the right for Otto's words.
        var (hall, tower, square) = (
            Hall + new Vector2(1.2f, 1.95f),
            Hall + new Vector2(2f, 1.45f),
            Hall + new Vector2(0f, 1.95f)
        );
        var (atHall, atTower, leaves, back) = (5.2f, 6.4f, LastStroke + 0.25f, LastStroke + 1.2f);
        return CameraPath(
                "camera_moves",
                [
                    (0f, Hall + new Vector2(-3.2f, -3.4f)),
                    (atHall, hall, Ease.InOutQuad),
                    (atTower, tower, Ease.InOutQuad),
                    (leaves, tower),
                    (back, square, Ease.InOutQuad),
                ],
                [
                    (0f, 7.2f),
                    (atHall, 4.9f, Ease.InOutQuad),
                    (atTower, 3.7f, Ease.InOutQuad),
                    (leaves, 3.7f),
                    (back, 4.9f, Ease.InOutQuad),
                ]
            )
            .Lasting(Length);
    }

    /// <summary>A point of the square before the hall, in the town's picture's pixels from the hall's foot, downwards.</summary>
    private static Vector2 OnSquare(float x, float y) => Hall + new Vector2(x, -y) / TownMap.PixelsPerUnit;

    /// <summary>The keepers, each where they come to stand, where they come from and when they set out.</summary>
    private static (Speaker Speaker, Vector2 From, float Start)[] Gather(SceneObject cast)
    {
        (string Name, Vector2 Place, Vector2 From, float Start, Func<SceneObject, int, float> Build)[] keepers =
        [
            (Keepers[0], OnSquare(-250f, 70f), new(-1.2f, -0.5f), 1.8f, NellFigure.Build),
            (Keepers[1], OnSquare(-140f, 120f), new(-1f, -0.6f), 2.1f, BramFigure.Build),
            (Keepers[2], OnSquare(250f, 80f), new(1.1f, -0.6f), 1.9f, WrenFigure.Build),
            (Keepers[3], OnSquare(-35f, 92f), new(-0.4f, -0.9f), 2.3f, GirlFigure.Build),
        ];
        return
        [
            .. keepers.Select(keeper =>
                (Figure(cast, keeper.Name, keeper.Place, keeper.Build), keeper.From, keeper.Start)
            ),
        ];
    }

    /// <summary>From a way off to the place the figure stands, a step at a time.</summary>
    private static AnimationClip Arrives(string name, Vector2 from) =>
        Clip(name)
            .Move(
                "",
                [
                    .. Enumerable
                        .Range(0, 9)
                        .Select(step =>
                        {
                            var left = 1f - step / 8f;
                            return (PointKey)(step * 0.25f, from.X * left, from.Y * left + (step % 2) * 0.06f);
                        }),
                ]
            );

    private enum Hand
    {
        Hour,
        Minute,
    }

    /// <summary>
    /// The clock's two faces without their hands, in the look that the player chose for them, laid over the town's own
    /// clock and hiding the hands it paints; and each face's own two hands, drawn upright about their hub and laid onto
    /// the face's slanted wall, so that they turn in the plane of the face as the town draws it. All go with the cast, and
    /// the hands stand where they stopped. The clock is one object, so that it can jolt with each stroke.
    /// </summary>
    private static (SceneObject Clock, (SceneObject Hour, SceneObject Minute)[] Hands) AddClock(
        SceneObject cast,
        HallInChosenLooks looks
    )
    {
        var order = HallInChosenLooks.OverTheHall;
        var clock = cast.AddChild("Clock");
        clock.LocalPosition = OnWall(ClockStage).WithZ(0f);
        // The looks' pivot is half a pixel under the stage's middle, where the hands' hubs are.
        var dials = clock.Show(
            HallInChosenLooks.DialsOf(HallInChosenLooks.FirstClock),
            new Vector2(0f, 0.005f),
            order + 1
        );
        dials.Name = "Dials";
        looks.Dials = dials.Require<SpriteRenderer>();
        return (
            clock,
            [
                .. Faces.Select(
                    (face, index) =>
                    {
                        var wall = Slanted(
                            clock,
                            $"Face {index}",
                            (face.Hub - ClockStage) * new Vector2(1f, -1f) / TownMap.PixelsPerUnit,
                            face.Along
                        );
                        SceneObject Show(Hand hand, int above)
                        {
                            var name = hand == Hand.Hour ? "hour" : "minute";
                            var shown = wall.Show(
                                HallInChosenLooks.HandOf(name, HallInChosenLooks.FirstClock),
                                Vector2.Zero,
                                order + above
                            );
                            shown.Name = $"{name} hand";
                            shown.LocalRotation = Angle(hand, StoppedAt);
                            looks.Hands.Add((name, shown.Require<SpriteRenderer>()));
                            return shown;
                        }
                        // The minute hand carries the hub's cap.
                        return (Show(Hand.Hour, 2), Show(Hand.Minute, 3));
                    }
                ),
            ]
        );
    }

    private static Vector2 OnWall(Vector2 pixels) => Hall + new Vector2(pixels.X, -pixels.Y) / TownMap.PixelsPerUnit;

    /// <summary>
    /// An object whose upright drawing lands on a wall slanted along the given direction (its x runs along the wall, its
    /// y stays upright): the slant is a rotation, a stretch and a rotation, held by two objects one inside the other.
    /// </summary>
    private static SceneObject Slanted(SceneObject parent, string name, Vector2 place, Vector2 along)
    {
        // The slant's matrix has columns (along, up); its singular values and their two turns, in closed form.
        var (a, b, c, d) = (along.X, 0f, along.Y, 1f);
        var (e, f, g, h) = ((a + d) / 2f, (a - d) / 2f, (c + b) / 2f, (c - b) / 2f);
        var (q, r) = (MathF.Sqrt(e * e + h * h), MathF.Sqrt(f * f + g * g));
        var (first, second) = (MathF.Atan2(g, f), MathF.Atan2(h, e));
        var outer = parent.AddChild(name);
        outer.LocalPosition = place.WithZ(0f);
        outer.LocalRotation = (second + first) / 2f * 180f / MathF.PI;
        outer.LocalScale = new Vector3(q + r, q - r, 1f);
        var inner = outer.AddChild("Upright");
        inner.LocalRotation = (second - first) / 2f * 180f / MathF.PI;
        return inner;
    }

    /// <summary>A hand's turn at a time of day, in degrees counter-clockwise from twelve.</summary>
    private static float Angle(Hand hand, float minutes) => hand == Hand.Hour ? -minutes / 2f : -minutes * 6f;

    /// <summary>
    /// The hands go round from where they stopped to twelve: slowly as the works catch, fast through the hours, and
    /// then onto the hour with a little jolt past it and back, as a big clock's hands settle.
    /// </summary>
    private static AnimationClip Sweep(Hand hand)
    {
        var (from, to) = (Angle(hand, StoppedAt), Angle(hand, Noon));
        var past = hand == Hand.Minute ? 7f : 1.5f;
        return Clip($"{hand}_sweep")
            .Rotation(
                "",
                (0f, from),
                (SweepSeconds - 0.25f, to - past, Ease.InOutCubic),
                (SweepSeconds, to, Ease.OutBack)
            )
            .Lasting(SweepSeconds);
    }

    /// <summary>
    /// The spire's pennant and the flags that the player chose for the wing, which hang still while the clock is silent,
    /// and stream and ripple in the breeze from its first stroke: the pennant only ever grows about its staff, so that it
    /// always covers the one that the town paints there; the bunting swings as two swags from their hooks on the wing's
    /// slanted wall, and the banners or the pennants from the eave where they hang.
    /// </summary>
    private static (SceneObject Flag, AnimationClip Flutter)[] AddFlags(SceneObject cast, HallInChosenLooks looks)
    {
        var pennant = cast.Show("town_hall/spire_flag", OnWall(Pennant), HallInChosenLooks.OverTheHall + 1);
        pennant.Name = "Pennant";
        var seconds = Length - FirstStroke;
        var flags = new List<(SceneObject, AnimationClip)> { (pennant, Streams(seconds)) };
        // In the flags' own place among the hall's objects, so that the window boxes in front still draw over them.
        var order = TownPlots.TownHall.SortingOrder + HallInChosenLooks.FlagsRank;
        foreach (var (swag, index) in Swags.Select((swag, index) => (swag, index)))
        {
            var wall = Slanted(cast, $"Swag {index}", OnWall(swag), WingWall);
            var shown = wall.Show($"town_hall/bunting_swag_{index + 1}", Vector2.Zero, order);
            shown.Name = $"bunting {index}";
            looks.Swags.Add(shown.Require<SpriteRenderer>());
            flags.Add((shown, Swings(seconds, index * 0.17f)));
        }
        var hung = cast.Show(
            $"town_hall/{HallInChosenLooks.Bunting}",
            Hall + TownHallLayout.Layout.Offsets[TownHallObjects.Flags],
            order
        );
        hung.Name = "Flags";
        looks.Flags = hung.Require<SpriteRenderer>();
        flags.Add((hung, Swings(seconds, 0.08f)));
        return [.. flags];
    }

    /// <summary>The pennant streams out and ripples, longer and shorter, as gusts come and go.</summary>
    private static AnimationClip Streams(float seconds) =>
        Clip("pennant_streams")
            .Scale(
                "",
                [
                    (0f, 1f, 1f),
                    .. Enumerable
                        .Range(1, (int)(seconds / 0.3f))
                        .Select(beat =>
                            (ScaleKey)
                                (beat * 0.3f, beat % 2 == 0 ? 1.06f : 1.2f, beat % 2 == 0 ? 1.1f : 1f, Ease.InOutSine)
                        ),
                ]
            )
            .Lasting(seconds);

    /// <summary>A swag swings on its hooks and its flags lift and fall, a little out of step with the other.</summary>
    private static AnimationClip Swings(float seconds, float lag) =>
        Clip("bunting_swings")
            .Rotation(
                "",
                [
                    (0f, 0f),
                    .. Enumerable
                        .Range(0, (int)(seconds / 0.45f))
                        .Select(swing =>
                            (NumberKey)(lag + 0.2f + swing * 0.45f, swing % 2 == 0 ? 2.5f : -2.5f, Ease.InOutSine)
                        ),
                ]
            )
            .Scale(
                "",
                [
                    (0f, 1f, 1f),
                    .. Enumerable
                        .Range(0, (int)(seconds / 0.3f))
                        .Select(beat =>
                            (ScaleKey)(lag + 0.15f + beat * 0.3f, 1f, beat % 2 == 0 ? 1.08f : 0.97f, Ease.InOutSine)
                        ),
                ]
            )
            .Lasting(seconds);

    /// <summary>
    /// A warm glow behind the clock's stage, dark until the first stroke: it lights the tower's walls and the roofs
    /// about it, and the faces stand on it, their numerals and hands dark and sharp as it swells. It draws over every
    /// object of the town's hall and under the faces and the pennant.
    /// </summary>
    private static SceneObject AddGlow(SceneObject cast)
    {
        var glow = cast.Show(Sprites.Glow, OnWall(ClockStage), HallInChosenLooks.OverTheHall);
        glow.SetAsFirstSibling();
        glow.Name = "Clock's glow";
        glow.LocalScale = Vector3.Zero;
        var renderer = glow.Require<SpriteRenderer>();
        (renderer.Size, renderer.Color) = (new Vector2(2.2f, 2.2f), Ringing);
        return glow;
    }

    /// <summary>The glow swells with every stroke of the bell and dies down between, and fades after the last.</summary>
    private static AnimationClip Rings()
    {
        var keys = new List<ScaleKey> { (0f, 0f) };
        foreach (var stroke in Strokes.Select(stroke => stroke - FirstStroke))
        {
            keys.Add((stroke + 0.06f, 1f, Ease.OutQuad));
            keys.Add((stroke + StrokeGap - 0.02f, 0.55f, Ease.InOutSine));
        }
        keys.Add((LastStroke - FirstStroke + 1.6f, 0f, Ease.InOutSine));
        return Clip("clock_rings").Scale("", [.. keys]).Lasting(LastStroke - FirstStroke + 1.6f);
    }

    /// <summary>The clock gives a little jolt with every stroke of its bell, as if the stroke shook the tower.</summary>
    private static AnimationClip Jolts()
    {
        var keys = new List<ScaleKey> { (0f, 1f) };
        foreach (var stroke in Strokes.Select(stroke => stroke - FirstStroke))
        {
            keys.Add((stroke + 0.05f, 1.07f, Ease.OutQuad));
            keys.Add((stroke + 0.3f, 1f, Ease.OutBack));
        }
        return Clip("clock_jolts").Scale("", [.. keys]).Lasting(LastStroke - FirstStroke + 0.3f);
    }

    /// <summary>
    /// Pigeons sitting on the roofs, their wings folded, which burst up at the first stroke and scatter over the town,
    /// each its own way, flapping hard.
    /// </summary>
    private static (SceneObject Bird, AnimationClip Flight)[] AddPigeons(SceneObject cast)
    {
        // On the eaves of the tower's roof and along the ridges of the hall's roofs, in the picture's pixels.
        (Vector2 Perch, Vector2 Away, float Delay)[] pigeons =
        [
            (new(-118f, -362f), new(-3.4f, 2.4f), 0f),
            (new(-72f, -342f), new(-2f, 3.2f), 0.12f),
            (new(22f, -348f), new(2.4f, 3f), 0.05f),
            (new(-232f, -258f), new(-3.8f, 1.6f), 0.2f),
            (new(150f, -230f), new(3.6f, 2.2f), 0.1f),
            (new(238f, -186f), new(3.8f, 2.8f), 0.28f),
        ];
        return
        [
            .. pigeons.Select(
                (pigeon, index) =>
                {
                    var bird = cast.Show("sky/pigeon", OnWall(pigeon.Perch), TownMap.SkyOrder);
                    bird.Name = $"Pigeon {index}";
                    bird.LocalScale = new Vector3(index % 2 == 0 ? 0.8f : -0.8f, 0.8f, 1f);
                    var wings = bird.Attach("sky/pigeon_wings", 0f, 0f);
                    wings.Name = "wings";
                    wings.LocalScale = new Vector3(0.45f, 0.3f, 1f);
                    return (bird, Flies($"pigeon_{index}", pigeon.Away, pigeon.Delay));
                }
            ),
        ];
    }

    /// <summary>Up off the roof in a hop, then away on a rising curve, the wings beating fast.</summary>
    private static AnimationClip Flies(string name, Vector2 away, float delay)
    {
        const float Seconds = 3.2f;
        var beats = Enumerable
            .Range(0, 24)
            .Select(beat => (ScaleKey)(delay + 0.05f + beat * 0.065f, 1f, beat % 2 == 0 ? 1f : -0.7f, Ease.InOutSine));
        return Clip(name)
            .Move(
                "",
                (0f, 0f, 0f),
                (delay, 0f, 0f),
                (delay + 0.35f, away.X * 0.12f, 0.55f, Ease.OutQuad),
                (Seconds, away.X, away.Y + 0.6f, Ease.InQuad)
            )
            .Scale("wings", [(0f, 0.45f, 0.3f), (delay, 0.45f, 0.3f), .. beats])
            .Lasting(Seconds);
    }
}
