using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using SkiaSharp;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.City.Scenery.Motion;
using Zentor.Content.UI;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Cutscenes.Tracks;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// How the town's cutscenes of a building's opening are made: a caption over the dark, festive music, a camera that
/// drifts to the building, and townsfolk who come out, speak in their bubbles and leave again.
/// </summary>
internal static class TownCutscene
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);
    private static readonly Color Dark = Palette.Shadow;
    private static readonly Color Clear = Palette.Shadow.WithAlpha(0f);

    /// <summary>The cutscene's object under the stage, its cast, its timeline and the director that plays it.</summary>
    public static (SceneObject Cast, TimelineAsset Timeline, CutsceneDirector Director) Begin(
        SceneObject stage,
        string name
    )
    {
        var scene = stage.AddChild(name);
        var cast = scene.AddChild("Cast");
        var timeline = new TimelineAsset { Name = name };
        var director = scene.Add(new CutsceneDirector { Timeline = timeline });
        scene.Add(new CutsceneSettings { AutofocusCamera = true });
        return (cast, timeline, director);
    }

    /// <summary>
    /// The caption sits on the letterbox's own dark, so that the bars melt into it; the screen settles there from the
    /// black that the cutscene begins on, and the town shows from 1.8 s. Festive music comes with it.
    /// </summary>
    public static void AddCaption(TimelineAsset timeline, DialoguePhrase caption)
    {
        var fade = timeline.Add(new ScreenFadeTrack { Name = "Caption" });
        fade.Add(Fade(Black, Dark, caption), 0d, 0.5d);
        fade.Add(Fade(Dark, Dark, caption), 0.5d, 1.3d);
        fade.Add(Fade(Dark, Clear, caption), 1.8d, 1d);
        // Once the caption has faded, it is cleared, so that a fade to black on a skip brings back no text.
        fade.Add(Fade(Clear, Clear, null), 2.8d, 0.5d);

        var music = timeline.Add(new MusicMoodTrack { Name = "Music" });
        music.Add(new MusicMoodClip { Data = { Mood = MusicManager.MusicMood.Festive } }, 0d, 0.5d);
    }

    /// <summary>
    /// A town opening begins alike for every building: its caption, then the camera drifting from one point to the
    /// building, closing in from the town's wide view as it goes, over the first seconds.
    /// </summary>
    /// <param name="close">The size of the view it closes in to: a building taller than most needs a wider one.</param>
    public static void OpenOn(
        TimelineAsset timeline,
        CutsceneDirector director,
        ZentorCamera camera,
        DialoguePhrase caption,
        Vector2 from,
        Vector2 to,
        float seconds,
        float close = 5.4f
    )
    {
        AddCaption(timeline, caption);
        Moves(timeline, director, camera.Object, "Camera", CameraDrift(from, to, seconds, 7.2f, close), 0d, seconds);
    }

    /// <summary>
    /// The cast comes out as the town shows and leaves as the cutscene ends, which is held for it; the town's walkers who
    /// look like one of them are held back meanwhile.
    /// </summary>
    /// <param name="walkersLike">The looks of the town's folk that the cast plays.</param>
    public static void AddCast(
        TimelineAsset timeline,
        CutsceneDirector director,
        SceneObject cast,
        float length,
        params string[] walkersLike
    )
    {
        HoldBackWalkers(timeline, director, cast, length, walkersLike);
        var leaving = timeline.Add(new ObjectFadeTrack { Name = "Cast" });
        leaving.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Show }, 1.6d, 0.6d);
        leaving.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Hide }, length - 0.8d, 0.8d).HoldsAfterEnd = true;
        director.Bind(leaving, cast);
        timeline.Add(new ScreenFadeTrack { Name = "End" }).Add(Fade(Clear, Clear, null), length - 0.1d, 0.1d);
    }

    /// <summary>
    /// The town's walkers who wear one of these looks step out of sight as the cast comes out and back as it leaves, so
    /// that nobody strolls past the cutscene as their own double: the girl who skips to the café is not also seen on the
    /// square. Each walker walks on unseen, and a skip or the cutscene's end gives every walker back their own opacity.
    /// </summary>
    private static void HoldBackWalkers(
        TimelineAsset timeline,
        CutsceneDirector director,
        SceneObject stage,
        float length,
        params string[] looks
    )
    {
        var walkers = stage
            .Root.GetAllInChildren<Stroll>(includeInactive: true)
            .Where(walker => looks.Any(look => walker.Object.Name.EndsWith(look, StringComparison.Ordinal)));
        foreach (var walker in walkers)
        {
            var away = timeline.Add(new ObjectFadeTrack { Name = $"{walker.Object.Name} held back" });
            away.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Hide }, 1.6d, 0.6d);
            away.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Custom, BeginOpacity = 0f }, 2.2d, length - 3d);
            away.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Show }, length - 0.8d, 0.8d).HoldsAfterEnd = true;
            director.Bind(away, walker.Object);
        }
    }

    /// <summary>
    /// A tint over the whole of the view, wider than the widest window, drawn over all that the town shows: it comes and
    /// goes with the cast, so that the light of the cutscene's hour falls as the town shows and lifts as it ends. The pin
    /// over the town, on the interface, is lit as the town under it is.
    /// </summary>
    public static void AddShade(SceneObject cast, string name, Vector2 centre, Color color, int order)
    {
        var shade = cast.AddChild(name);
        shade.LocalPosition = centre.WithZ(0f);
        shade.Add(
            new SpriteRenderer
            {
                Sprite = ShadeFill,
                Size = new Vector2(80f, 50f),
                Color = color,
                SortingOrder = order,
            }
        );
        shade.Add<PinInTheShade>();
    }

    /// <summary>
    /// An even white of a few pixels, which the shades stretch over the view: a drawn square that large was painted and
    /// sent to the screen at some 4000 pixels a side in the cutscene's first frames, a frame too long to go unseen.
    /// </summary>
    private static readonly Sprite ShadeFill = MakeShadeFill();

    private static Sprite MakeShadeFill()
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.White);
        return Sprite.FromImage("cutscene shade", SKImage.FromBitmap(bitmap)).With(pivot: new Vector2(0.5f, 0.5f));
    }

    /// <summary>A sound effect where the clip starts; a jump past it plays nothing.</summary>
    public static void Sound(TimelineAsset timeline, string sound, float at) =>
        timeline
            .Add(new SoundEffectTrack { Name = sound })
            .Add(new SoundEffectClip { Data = { Sound = sound } }, at, 0.5d);

    /// <summary>A line in the speaker's bubble, from its start for as long as it lasts.</summary>
    public static void Says(
        TimelineAsset timeline,
        CutsceneDirector director,
        Speaker speaker,
        DialoguePhrase phrase,
        double start,
        double seconds
    )
    {
        var says = timeline.Add(new PhraseTrack { Name = $"{speaker.Name} says" });
        says.Add(new PhraseClip { Data = { Phrase = phrase } }, start, seconds);
        director.Bind(says, speaker);
    }

    /// <summary>Poses the object by the clip, from its start for as long as it lasts.</summary>
    public static void Moves(
        TimelineAsset timeline,
        CutsceneDirector director,
        SceneObject target,
        string name,
        AnimationClip clip,
        double start,
        double seconds
    )
    {
        var track = timeline.Add(new AnimationTrack { Name = name });
        track.Add(new AnimationPlayableAsset { Clip = clip }, start, seconds);
        director.Bind(track, target);
    }

    /// <summary>A speaker drawn by one picture of the town's folk, with the bubble over its head.</summary>
    public static Speaker Actor(SceneObject cast, string art, string name, Vector2 place, bool flip)
    {
        var actor = cast.Show(art, place, TownMap.OrderAt(place));
        actor.Require<SpriteRenderer>().FlipX = flip;
        var top = actor.Require<SpriteRenderer>().Sprite!.Bounds.Max.Y;
        return WithBubble(actor, name, top);
    }

    /// <summary>A speaker drawn as a cut-out figure, whose animator the timeline sets in its moods.</summary>
    /// <param name="build">Stands the figure on the object at a sorting order and gives the top of its head.</param>
    public static Speaker Figure(SceneObject cast, string name, Vector2 place, Func<SceneObject, int, float> build)
    {
        var actor = cast.AddChild(name);
        actor.LocalPosition = place.WithZ(0f);
        return WithBubble(actor, name, build(actor, TownMap.OrderAt(place)));
    }

    /// <summary>The figure's moods (0 stands, 1 waves, 2 cheers), each from its time in seconds.</summary>
    public static AnimationClip Moods(string name, float length, params (float At, int Mood)[] moods) =>
        Clip(name)
            .Switch<FigureCue, int>("", nameof(FigureCue.Mood), cue => cue.Mood, (cue, mood) => cue.Mood = mood, moods)
            .Lasting(length);

    /// <summary>From one place to another, closing in from one size of view to the other as it goes.</summary>
    public static AnimationClip CameraDrift(Vector2 from, Vector2 to, float seconds, float wide, float close) =>
        CameraPath(
            "camera_drift",
            [(0f, from), (seconds, to, Ease.InOutQuad)],
            [(0f, wide), (seconds, close, Ease.InOutQuad)]
        );

    /// <summary>The camera's way over the town, and the size of its view as it goes, key by key.</summary>
    public static AnimationClip CameraPath(string name, PointKey[] places, NumberKey[] sizes) =>
        Clip(name)
            .Property<ZentorCamera>(
                "",
                nameof(ZentorCamera.Position),
                view => view.Position,
                (view, at) => view.Position = at,
                places
            )
            .Property<Camera>(
                "",
                nameof(Camera.OrthographicSize),
                lens => lens.OrthographicSize,
                (lens, size) => lens.OrthographicSize = size,
                sizes
            );

    /// <summary>Hops along a way, every other one higher, as a child goes when glad.</summary>
    public static AnimationClip Hops(string name, int count, float seconds, Vector2 step, float height) =>
        Clip(name)
            .Move(
                "",
                [
                    .. Enumerable
                        .Range(0, count)
                        .Select(hop => (PointKey)(hop * seconds, step.X * hop, step.Y * hop + (hop % 2) * height)),
                ]
            );

    public static DialoguePhrase Phrase(string cutscene, string who, string text) =>
        new()
        {
            Name = $"{cutscene}_{who}",
            Actor = who,
            Value = text,
            ValueKey = $"cutscenes/{cutscene}/{who}",
        };

    private static Speaker WithBubble(SceneObject actor, string name, float top)
    {
        var anchor = actor.AddChild("Bubble Anchor");
        anchor.LocalPosition = new Vector3(0f, top + 0.15f, 0f);
        return actor.Add(new Speaker { Name = name, Anchor = anchor });
    }

    private static ScreenFadeClip Fade(Color from, Color to, DialoguePhrase? caption) =>
        new()
        {
            Data =
            {
                StartColor = from,
                TargetColor = to,
                Phrase = caption,
            },
        };
}
