using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The dawn the fish market opens: a caption over black, then the camera drifts in from the sea to the market, where a
/// lady of the town trots down the pier and Bram, on his deck by the door, holds up the first fish of his catch.
/// </summary>
public static class FishMarketOpening
{
    public const string Name = "fish_market_opening";
    public const string BramSpeaker = "bram_at_fish_market";
    public const string LadySpeaker = "lady_at_fish_market";

    private const float Length = 8.6f;
    private const float CameraSeconds = 7.6f;

    private static readonly Vector2 Market = TownPlots.FishMarket.Position;

    /// <summary>Builds the cutscene under the stage; its two speakers join the scene's.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var (cast, timeline, director) = Begin(stage, Name);
        var bram = Figure(cast, BramSpeaker, Market + new Vector2(1.7f, -1.15f), BramFigure.Build);
        var lady = Actor(cast, "folk/lady", LadySpeaker, Market + new Vector2(-3.26f, 0.5f), flip: false);
        speakers.Speakers.AddRange([bram, lady]);

        // In from over the water to the market's deck.
        var caption = Phrase(Name, "caption", "At dawn, Bram's boat came in low in the water with the first catch…");
        OpenOn(
            timeline,
            director,
            camera,
            caption,
            Market + new Vector2(3.6f, -2f),
            Market + new Vector2(0.3f, 0.8f),
            CameraSeconds
        );
        // She trots down the pier from the quay towards the deck as she calls out, and stops where it meets the deck.
        Moves(timeline, director, lady.Object, "Lady", Hops("trot_up", 8, 0.28f, new(0.14f, -0.07f), 0.08f), 2.6d, 2d);
        // He stands on his deck, waves his fish to her as she comes, and holds it up high for the town.
        var moods = Moods("bram_moods", Length, (0f, 0), (3.2f, 1), (5.6f, 2));
        Moves(timeline, director, bram.Object, "Bram's mood", moods, 0d, Length);
        AddCast(timeline, director, cast, Length, "folk/sailor", "folk/lady");

        // One after the other, so that the two bubbles never overlap.
        Says(
            timeline,
            director,
            lady,
            Phrase(Name, "lady", "Fresh fish at last! My cat has sulked for a whole year."),
            2.8d,
            2.5d
        );
        Says(
            timeline,
            director,
            bram,
            Phrase(Name, "bram", "Market's open! Fish so fresh it still thinks it's swimming."),
            5.6d,
            2.4d
        );
        return director;
    }
}
