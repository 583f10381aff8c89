/*
 * Builds the state chart that switches a city building between ruined, under way, transforming and
 * restored. Each state plays one of the clips below, and the flags and finish conditions on the
 * chart's transitions choose the next. Static initializers run from top to bottom, so the clips
 * must stay declared above the chart that reads them.
 */
using Quorvel.Audio;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Tweens;

namespace Zentor.Content.City;

using static Quorvel.Platform.Animation.Clips;
using static Zentor.City.Buildings.CityBuildingView;

/// <summary>How a building of the map looks in each of its states, and its transformation.</summary>
internal static class BuildingClips
{
    public const string Body = "Body";
    public const string Ruin = "Broken";
    public const string Restored = "Restored";
    public const string Sparkles = "Sparkles";
    public const string Dust = "Dust";
    public const string Confetti = "Confetti";

    /// <summary>
    /// Both pictures sit under the body, so its rocking and stretching carry whichever one is
    /// showing.
    /// </summary>
    private const string RuinPath = $"{Body}/{Ruin}";
    private const string RestoredPath = $"{Body}/{Restored}";
    /// <summary>
    /// Shared by the squash, the swap of pictures, the confetti and the sound, so that they move
    /// together; keep it between the neighbouring scale keys, 0.55 and 1.1.
    /// </summary>
    private const float RevealSeconds = 0.9f;

    private static readonly AnimationClip Broken = Clip("Broken").Active(RuinPath, (0f, true));

    private static readonly AnimationClip UnderWay = Clip("Active").Active(Sparkles, (0f, true));

    /// <summary>
    /// The body rocks until 0.75 s, is squashed at 0.9 s as the pictures swap, and settles by 1.5
    /// s. The length of 2.2 s holds back the move to the fixed state, which waits for this clip to
    /// finish.
    /// </summary>
    private static readonly AnimationClip Completing = Clip(CompletingState)
        .Active(Dust, (0f, true))
        .Rotation(Body, (0f, 0f), (0.15f, 1.5f), (0.3f, -1.5f), (0.45f, 2f), (0.6f, -2f), (0.75f, 0f))
        .Scale(Body, (0.55f, 1f), (RevealSeconds, 1.1f, 0.8f), (1.1f, 0.94f, 1.14f), (1.5f, 1f, Ease.OutBack))
        .Active(RuinPath, (0f, true), (RevealSeconds, false))
        .Active(RestoredPath, (0f, false), (RevealSeconds, true))
        .Event<ParticleEmitter>(Confetti, RevealSeconds, confetti => confetti.Play())
        .Event(RevealSeconds, _ => AudioManager.Instance.TryPlayEffect("interaction_made"))
        .Lasting(2.2f);

    /// <summary>
    /// Sets both pictures itself, because the chart can come here straight from the broken state,
    /// without the transformation's swap.
    /// </summary>
    private static readonly AnimationClip Fixed = Clip("Fixed")
        .Active(RuinPath, (0f, false))
        .Active(RestoredPath, (0f, true));

    /// <summary>Only a building that was seen under way is transformed before the player's eyes.</summary>
    public static StateChart Chart { get; } =
        new StateChart()
            .State(Broken)
            .State(UnderWay)
            .State(Completing)
            .State(Fixed)
            .Transition(Broken.Name, Fixed.Name, When.True(FixedFlag))
            .Transition(Broken.Name, UnderWay.Name, When.True(ActiveFlag))
            .Transition(UnderWay.Name, Completing.Name, When.True(FixedFlag))
            .Transition(UnderWay.Name, Broken.Name, When.True(BrokenFlag))
            .Transition(Completing.Name, Fixed.Name, When.Finished)
            .Transition(Fixed.Name, Broken.Name, When.False(FixedFlag));
}
