using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.Keys;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.UI;
using Zentor.Story.Cutscenes;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Cutscenes.Tracks;
using Zentor.Story.Dialogues;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The evening the Harbour Café opens again: a caption over black, then the camera drifts from the square to the café,
/// where Captain Bram and a girl of the town greet its lights.
/// </summary>
public static class CafeOpening
{
    public const string Name = "cafe_opening";
    public const string BramSpeaker = "bram_at_cafe";
    public const string GirlSpeaker = "girl_at_cafe";

    private const float Length = 8.4f;
    private const float CameraSeconds = 7.5f;

    private static readonly Vector2 Cafe = TownPlots.Cafe.Position;

    /// <summary>Builds the cutscene under the stage; its two speakers join the scene's.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var scene = stage.AddChild(Name);
        var cast = scene.AddChild("Cast");
        var bram = Actor(cast, "folk/sailor", BramSpeaker, Cafe + new Vector2(1.3f, -1.5f), flip: true);
        var girl = Figure(cast, GirlSpeaker, Cafe + new Vector2(-1.9f, -2.5f));
        speakers.Speakers.AddRange([bram, girl]);

        var timeline = new TimelineAsset { Name = Name };
        var director = scene.Add(new CutsceneDirector { Timeline = timeline });
        scene.Add(new CutsceneSettings { AutofocusCamera = true });

        // The caption sits on the letterbox's own dark, so that the bars melt into it; the screen settles there from
        // the black that the cutscene begins on.
        var caption = Phrase("caption", "That evening, the Harbour Café opened its doors again…");
        var fade = timeline.Add(new ScreenFadeTrack { Name = "Caption" });
        fade.Add(Fade(Black, Dark, caption), 0d, 0.5d);
        fade.Add(Fade(Dark, Dark, caption), 0.5d, 1.3d);
        fade.Add(Fade(Dark, Clear, caption), 1.8d, 1d);
        // Once the caption has faded, it is cleared, so that a fade to black on a skip brings back no text.
        fade.Add(Fade(Clear, Clear, null), 2.8d, 0.5d);

        var music = timeline.Add(new MusicMoodTrack { Name = "Music" });
        music.Add(new MusicMoodClip { Data = { Mood = MusicManager.MusicMood.Festive } }, 0d, 0.5d);

        var view = timeline.Add(new AnimationTrack { Name = "Camera" });
        view.Add(new AnimationPlayableAsset { Clip = CameraDrift() }, 0d, CameraSeconds);
        director.Bind(view, camera.Object);

        var skip = timeline.Add(new AnimationTrack { Name = "Girl" });
        skip.Add(new AnimationPlayableAsset { Clip = Skipping() }, 2.8d, 2.4d);
        director.Bind(skip, girl.Object);

        // She stands until Bram speaks, waves to him as she skips over, and cheers for the cake.
        var mood = timeline.Add(new AnimationTrack { Name = "Girl's mood" });
        mood.Add(new AnimationPlayableAsset { Clip = Moods() }, 0d, Length);
        director.Bind(mood, girl.Object);

        var leaving = timeline.Add(new ObjectFadeTrack { Name = "Cast" });
        leaving.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Show }, 1.6d, 0.6d);
        leaving.Add(new ObjectFadeClip { Mode = ObjectFadeMode.Hide }, Length - 0.8d, 0.8d).HoldsAfterEnd = true;
        director.Bind(leaving, cast);

        // One after the other: the girl's bubble stands beside Bram's, and the two would overlap.
        var bramSays = timeline.Add(new PhraseTrack { Name = "Bram" });
        bramSays.Add(
            new PhraseClip { Data = { Phrase = Phrase("bram", "Lights on at Rosa's! Just like the old days.") } },
            2.8d,
            2.5d
        );
        director.Bind(bramSays, bram);

        var girlSays = timeline.Add(new PhraseTrack { Name = "Girl says" });
        girlSays.Add(new PhraseClip { Data = { Phrase = Phrase("girl", "Lemon cake for everyone!") } }, 5.6d, 2d);
        director.Bind(girlSays, girl);

        // The last moment of the cutscene is its end, held a little so that the cast can leave.
        timeline.Add(new ScreenFadeTrack { Name = "End" }).Add(Fade(Clear, Clear, null), Length - 0.1d, 0.1d);
        return director;
    }

    private static readonly Color Black = new(0f, 0f, 0f, 1f);
    private static readonly Color Dark = Palette.Shadow;
    private static readonly Color Clear = Palette.Shadow.WithAlpha(0f);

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

    private static Speaker Actor(SceneObject cast, string art, string name, Vector2 place, bool flip)
    {
        var actor = cast.Show(art, place, TownMap.OrderAt(place));
        actor.Require<SpriteRenderer>().FlipX = flip;
        var top = actor.Require<SpriteRenderer>().Sprite!.Bounds.Max.Y;
        var anchor = actor.AddChild("Bubble Anchor");
        anchor.LocalPosition = new Vector3(0f, top + 0.15f, 0f);
        return actor.Add(new Speaker { Name = name, Anchor = anchor });
    }

    /// <summary>A speaker drawn as a cut-out figure, whose animator the timeline sets in its moods.</summary>
    private static Speaker Figure(SceneObject cast, string name, Vector2 place)
    {
        var actor = cast.AddChild(name);
        actor.LocalPosition = place.WithZ(0f);
        var top = GirlFigure.Build(actor, TownMap.OrderAt(place));
        var anchor = actor.AddChild("Bubble Anchor");
        anchor.LocalPosition = new Vector3(0f, top + 0.15f, 0f);
        return actor.Add(new Speaker { Name = name, Anchor = anchor });
    }

    private static AnimationClip Moods() =>
        Clip("girl_moods").Switch<FigureCue, int>("", cue => cue.Mood, (0f, 0), (3f, 1), (5.6f, 2)).Lasting(Length);

    /// <summary>From over the square to the café, closing in as it goes.</summary>
    private static AnimationClip CameraDrift()
    {
        var (from, to) = (Cafe + new Vector2(3.6f, -1.6f), Cafe + new Vector2(0.2f, 1.1f));
        return Clip("camera_drift")
            .Property<ZentorCamera>("", view => view.Position, (0f, from), (CameraSeconds, to, Ease.InOutQuad))
            .Property<Camera>("", lens => lens.OrthographicSize, (0f, 7.2f), (CameraSeconds, 5.4f, Ease.InOutQuad));
    }

    /// <summary>Four hops towards the café's door.</summary>
    private static AnimationClip Skipping()
    {
        var hops = Enumerable
            .Range(0, 9)
            .Select(hop => (PointKey)(hop * 0.3f, 0.11f * hop, 0.11f * hop + (hop % 2) * 0.18f));
        return Clip("skip").Move("", [.. hops]);
    }

    private static DialoguePhrase Phrase(string who, string text) =>
        new()
        {
            Name = $"{Name}_{who}",
            Actor = who,
            Value = text,
            ValueKey = $"cutscenes/{Name}/{who}",
        };
}
