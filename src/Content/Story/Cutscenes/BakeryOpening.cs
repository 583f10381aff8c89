using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Speech;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The morning Nell's bakery opens: a caption over black, then the camera drifts along the harbour to the bakery, where
/// a boy of the town runs up to the smell of warm bread and Nell, at her door, holds up her first loaf.
/// </summary>
public static class BakeryOpening
{
    public const string Name = "bakery_opening";
    public const string NellSpeaker = "nell_at_bakery";
    public const string BoySpeaker = "boy_at_bakery";

    private const float Length = 8.6f;
    private const float CameraSeconds = 4.8f;

    private static readonly Vector2 Bakery = TownPlots.Bakery.Position;

    /// <summary>Builds the cutscene under the stage; its two speakers join the scene's.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var (cast, timeline, director) = Begin(stage, Name);
        // Nell has come out to the quay at the bakery's right, where the boy runs up to her; their words stand over the
        // quay to their right, clear of her bakery's front.
        var nell = Figure(cast, NellSpeaker, Bakery + new Vector2(5.1f, -1.8f), NellFigure.Build);
        var boy = Actor(cast, "folk/boy", BoySpeaker, Bakery + new Vector2(6f, -3.1f), flip: true);
        WordsAside.Lean(nell.Anchor!, side: 1);
        WordsAside.Lean(boy.Anchor!, side: 1);
        speakers.Speakers.AddRange([nell, boy]);

        // Along the harbour from the café's side to the bakery.
        var caption = Phrase(Name, "caption", "The next morning, the smell of fresh bread drifted over the harbour…");
        OpenOn(
            timeline,
            director,
            camera,
            caption,
            Bakery + new Vector2(-3.8f, 1.4f),
            Bakery + new Vector2(1.85f, 0.6f),
            CameraSeconds
        );
        // He hops up the quay towards her as he calls out.
        Moves(timeline, director, boy.Object, "Boy", Hops("run_up", 8, 0.28f, new(-0.13f, 0.07f), 0.16f), 2.6d, 2d);
        // She stands on the quay, waves her loaf to him as he comes, and holds it up high for the town.
        var moods = Moods("nell_moods", Length, (0f, 0), (3.2f, 1), (5.6f, 2));
        Moves(timeline, director, nell.Object, "Nell's mood", moods, 0d, Length);
        AddCast(timeline, director, cast, Length, "folk/boy");

        // One after the other, so that the two bubbles never overlap.
        Says(
            timeline,
            director,
            boy,
            Phrase(Name, "boy", "Warm rolls! I could smell them from the beach!"),
            2.8d,
            2.5d
        );
        Says(
            timeline,
            director,
            nell,
            Phrase(Name, "nell", "The first loaf is for the town. Come and get it!"),
            5.6d,
            2.4d
        );
        return director;
    }
}
