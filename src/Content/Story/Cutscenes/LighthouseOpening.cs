using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Cameras;
using Zentor.Content.City.Scenery;
using Zentor.Content.Story.Speech;
using Zentor.Story.Cutscenes.Timeline;
using Zentor.Story.Speech;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Story.Cutscenes.TownCutscene;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The dusk the lighthouse is lit: a caption over black, then the camera drifts from the town up to the tower as the
/// evening falls. A boy on the rocks calls up to Wren on her gallery; she raises her hand, the lamp catches, and its
/// beam sweeps round over the sea and the town, until a ship far out answers with its horn and its own light.
/// </summary>
public static class LighthouseOpening
{
    public const string Name = "lighthouse_opening";
    public const string WrenSpeaker = "wren_at_lighthouse";
    public const string BoySpeaker = "boy_at_lighthouse";

    private const float Length = 8.6f;
    private const float CameraSeconds = 7.6f;

    /// <summary>When she raises her hand, and the lamp catches just after it.</summary>
    private const float Raised = 3.2f;
    private const float Lit = 3.7f;

    /// <summary>When the ship far out answers.</summary>
    private const float Answer = 6.6f;

    private static readonly Vector2 Tower = TownPlots.Lighthouse.Position;

    /// <summary>The lamp in the lantern room, over the tower's foot, as the town's picture of the tower has it.</summary>
    private static readonly Vector2 Lamp = Tower + new Vector2(0f, 3.72f);

    /// <summary>Out on the sea, right of the cape, where the beam's sweep passes.</summary>
    private static readonly Vector2 Ship = Tower + new Vector2(5.4f, 1.2f);

    /// <summary>The evening over the town, and the lamp's light above it, are drawn over all that the town shows.</summary>
    private const int Evening = 6000;

    /// <summary>Deep enough that the evening reads as one, while the town's shapes still show through it.</summary>
    private static readonly Color Dusk = Color.Hex(0x0E1638).WithAlpha(0.68f);

    /// <summary>Wren, drawn over the evening to stand in front of her tower, in the dimmer warm light beside the lamp.</summary>
    private static readonly Color LitByTheLamp = Color.Hex(0xB8A898);
    private static readonly Color Lamplight = Color.Hex(0xFFE9A0);

    /// <summary>Builds the cutscene under the stage; its two speakers join the scene's.</summary>
    public static CutsceneDirector Build(SceneObject stage, ZentorCamera camera, SpeakersController speakers)
    {
        var (cast, timeline, director) = Begin(stage, Name);
        // The evening's shade over the town: the dusk falls as the town shows and lifts as the cutscene ends.
        AddShade(cast, "Evening", Tower + new Vector2(0f, 1f), Dusk, Evening);
        // She stands at the gallery's rail on the town's side, drawn in front of the tower and clear of the pin over the
        // keeper's cottage; larger than the folk on the rocks below, so that her raised hand reads from the town's view.
        var wren = Figure(
            cast,
            WrenSpeaker,
            Tower + new Vector2(-0.5f, 3.1f),
            (actor, _) =>
            {
                actor.LocalScale = new Vector3(1.5f);
                return WrenFigure.Build(actor, Evening + 4);
            }
        );
        // The tower stands at the top of the town, where the view can rise no higher: over her cap her words would run
        // under the letterbox, so they stand beside her, over the town, reaching away from her with their tail at her
        // side, clear of her face and of the lamp that she lights on her other side.
        wren.Anchor!.LocalPosition = new Vector3(-0.9f, -0.1f, 0f);
        WordsAside.Lean(wren.Anchor, side: -1);
        foreach (var part in wren.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            part.Color = LitByTheLamp;
        var boy = Actor(cast, "folk/boy", BoySpeaker, Tower + new Vector2(2.3f, -0.9f), flip: true);
        speakers.Speakers.AddRange([wren, boy]);
        var (glow, beam, answer) = AddLights(cast);

        // Along the shore from the town to the tower and the sea beside it, framed from the time the town shows so that
        // the whole tower stands between the letterbox's bars, its lantern room and Wren on her gallery in view, in a
        // window of any shape: from lower down and closer in, the lantern room stood under the top bar.
        var caption = Phrase(
            Name,
            "caption",
            "At dusk, Wren climbed to the gallery, as she had every evening for fifty years…"
        );
        OpenOn(
            timeline,
            director,
            camera,
            caption,
            Tower + new Vector2(-3.6f, 0.8f),
            Tower + new Vector2(0.5f, 1.7f),
            CameraSeconds,
            close: 6.4f
        );
        // He hops up the rocks towards the tower as he calls up to her, and stops at its foot.
        Moves(timeline, director, boy.Object, "Boy", Hops("climb_up", 8, 0.28f, new(-0.1f, 0.06f), 0.1f), 2.6d, 2d);
        // She stands on her gallery, raises her hand to the lamp as it catches, and waves it high to the sea.
        var moods = Moods("wren_moods", Length, (0f, 0), (Raised, 1), (5.6f, 2));
        Moves(timeline, director, wren.Object, "Wren's mood", moods, 0d, Length);
        Moves(timeline, director, glow, "Lamp", LampCatches(), Lit, Length - Lit);
        Moves(timeline, director, beam, "Beam", BeamSweeps(Length - Lit), Lit, Length - Lit);
        Moves(timeline, director, answer, "Ship's light", ShipAnswers(), Answer, Length - Answer);
        Sound(timeline, "lamp_lit", Lit);
        Sound(timeline, "ship_horn", Answer);
        AddCast(timeline, director, cast, Length, "folk/boy");

        // One after the other, so that the two bubbles never overlap.
        Says(timeline, director, boy, Phrase(Name, "boy", "Look, up on the gallery! It's Wren!"), 2.8d, 2.5d);
        Says(timeline, director, wren, Phrase(Name, "wren", "Light's on! Mind the rocks, ships!"), 5.6d, 2.4d);
        return director;
    }

    /// <returns>The lamp's glow, its beam and the ship's answering light, each dark until the timeline lights it.</returns>
    private static (SceneObject Glow, SceneObject Beam, SceneObject Answer) AddLights(SceneObject cast)
    {
        SceneObject Light(string name, Vector2 place, Sprite sprite, Vector2 size, int order)
        {
            var light = cast.AddChild(name);
            light.LocalPosition = place.WithZ(0f);
            light.LocalScale = Vector3.Zero;
            light.Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    Size = size,
                    Color = Lamplight,
                    SortingOrder = order,
                }
            );
            return light;
        }

        var ship = cast.Show("sea/trawler", Ship, Evening + 1);
        var answer = Light(
            "Ship's Light",
            Ship + new Vector2(0.05f, 0.55f),
            Sprites.Glow,
            new(0.7f, 0.7f),
            Evening + 2
        );
        // The beam turns about its near end, in the lamp, and fades along its length into the evening.
        var beam = Light("Beam", Lamp, Sprites.Beam.With(pivot: new Vector2(0f, 0.5f)), new(9f, 1.3f), Evening + 2);
        var glow = Light("Lamp", Lamp, Sprites.Glow, new(1.6f, 1.6f), Evening + 3);
        ship.Require<SpriteRenderer>().Color = Color.Hex(0x6E7898);
        return (glow, beam, answer);
    }

    /// <summary>The lamp catches with a flare, and then glows on, breathing a little.</summary>
    private static AnimationClip LampCatches() =>
        Clip("lamp_catches")
            .Scale(
                "",
                (0f, 0f),
                (0.25f, 1.5f, Ease.OutQuad),
                (0.7f, 1f, Ease.InOutSine),
                (1.6f, 1.12f, Ease.InOutSine),
                (2.5f, 1f, Ease.InOutSine)
            )
            .Lasting(2.5f);

    /// <summary>
    /// The beam grows out of the lamp pointing out to sea, then turns the whole way round, over the sea, over the town and
    /// back out to sea, a little more than once, as a lighthouse's beam turns.
    /// </summary>
    private static AnimationClip BeamSweeps(float seconds) =>
        Clip("beam_sweeps")
            .Scale("", (0f, 0f, 0.4f), (0.5f, 1f, 1f, Ease.OutQuad))
            .Alpha("", (0f, 0f), (0.3f, 0.75f), (seconds, 0.75f))
            .Rotation("", (0f, 10f), (seconds, 10f - 400f))
            .Lasting(seconds);

    /// <summary>The ship's light blinks twice in answer, with the two blasts of its horn, and then burns on.</summary>
    private static AnimationClip ShipAnswers() =>
        Clip("ship_answers")
            .Scale(
                "",
                (0f, 0f),
                (0.15f, 1f, Ease.OutQuad),
                (1.2f, 1f),
                (1.35f, 0.3f),
                (1.75f, 0.3f),
                (1.9f, 1f, Ease.OutQuad)
            )
            .Lasting(1.9f);
}
