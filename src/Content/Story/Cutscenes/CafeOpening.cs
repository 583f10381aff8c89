using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Speech;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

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
        var (cast, timeline, director) = Begin(stage, Name);
        var bram = Actor(cast, "folk/sailor", BramSpeaker, Cafe + new Vector2(3.9f, -3.9f), flip: true);
        // Out on the square beside the café, his words to his right, clear of its door, awnings and sign.
        WordsAside.Lean(bram.Anchor!, side: 1);
        // She skips up from the square to the café's right corner, her words over the square to her right.
        var girl = Figure(cast, GirlSpeaker, Cafe + new Vector2(4.8f, -3.85f), GirlFigure.Build);
        WordsAside.Lean(girl.Anchor!, side: 1);
        speakers.Speakers.AddRange([bram, girl]);

        // From over the square to the café.
        var caption = Phrase(Name, "caption", "That evening, the Harbour Café opened its doors again…");
        OpenOn(
            timeline,
            director,
            camera,
            caption,
            Cafe + new Vector2(3.6f, -1.6f),
            Cafe + new Vector2(0.2f, 1.1f),
            CameraSeconds
        );
        // Four hops up towards the café's terrace.
        Moves(timeline, director, girl.Object, "Girl", Hops("skip", 9, 0.3f, new(-0.11f, 0.11f), 0.18f), 2.8d, 2.4d);
        // She stands until Bram speaks, waves to him as she skips over, and cheers for the cake.
        var moods = Moods("girl_moods", Length, (0f, 0), (3f, 1), (5.6f, 2));
        Moves(timeline, director, girl.Object, "Girl's mood", moods, 0d, Length);
        AddCast(timeline, director, cast, Length, "folk/sailor", "folk/girl");

        // One after the other: the girl's bubble stands beside Bram's, and the two would overlap.
        Says(
            timeline,
            director,
            bram,
            Phrase(Name, "bram", "Lights on at Rosa's! Just like the old days."),
            2.8d,
            2.5d
        );
        Says(timeline, director, girl, Phrase(Name, "girl", "Lemon cake for everyone!"), 5.6d, 2d);
        return director;
    }
}
