/*
 * Dresses a flying ray for its direction, while the base class looks after the flight.
 * SetDirection picks the sprite, turns the attached parts and stores the name of an animator
 * state, which SetActive then replays, so the direction has to be set first. The emitters are
 * collected once in OnAwakeConfig and switched apart from the body.
 */
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>A ray drawn as a sprite for each direction, with a trail and particles.</summary>
public sealed class M3NativeLineEffect : M3BaseRayEffect
{
    private List<ParticleEmitter> particles = [];
    /// <summary>
    /// Written by SetDirection and read by SetActive; empty until a direction has been set.
    /// </summary>
    private string currentAnimationState = "";

    public SpriteRenderer Body { get; set; } = null!;
    public SpringEffectTemplate Template { get; set; } = null!;

    /// <summary>Its direct children carry the emitters.</summary>
    public SceneObject particleContainer { get; set; } = null!;

    /// <summary>Parts drawn pointing right, which are turned the way the ray flies.</summary>
    public SceneObject[] rotateTransforms { get; set; } = [];

    public TrailRenderer? Trail { get; set; }
    public ElementAnimator? Animator { get; set; }
    public string HorizontalStateName { get; set; } = "hor";
    public string VerticalStateName { get; set; } = "ver";

    public override void SetSortOrder(int order) => Body.SortingOrder = order;

    public override void SetDirection(M3Direction direction)
    {
        // A direction that the template has no sprite for leaves the previous picture in place.
        if (Template.Sprites.TryGetValue(direction, out var sprite))
            Body.Sprite = sprite;
        foreach (var part in rotateTransforms)
            part.Rotation = AngleOf(direction);
        // The state depends on the axis alone: Up and Down both give "ver" by default, and a value
        // outside the four directions throws.
        currentAnimationState = direction switch
        {
            M3Direction.Up or M3Direction.Down => VerticalStateName,
            M3Direction.Left or M3Direction.Right => HorizontalStateName,
            _ => throw new InvalidOperationException("Unexpected Case"),
        };
    }

    public override void SetActive(bool active)
    {
        Body.Enabled = active;
        Animator.ReplayIfPresent(currentAnimationState);
    }

    public override void SetEmittersActive(bool active)
    {
        foreach (var emitter in particles)
            emitter.SetEmitting(active);
    }

    /// <summary>
    /// OfType drops the nulls of children without an emitter, so three children of which one has
    /// none give a list of two.
    /// </summary>
    protected override void OnAwakeConfig() =>
        particles = [
            .. particleContainer.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>(),
        ];

    protected override void OnDespawned()
    {
        base.OnDespawned();
        // Points left from this flight would otherwise still be drawn when the ray is used again
        // elsewhere.
        Trail?.Clear();
    }

    private static float AngleOf(M3Direction direction) =>
        direction switch
        {
            M3Direction.Up => 90f,
            M3Direction.Down => -90f,
            M3Direction.Left => 180f,
            _ => 0f,
        };
}
