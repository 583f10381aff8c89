/*
 * Shows a ray by looking its direction up in Poses and applying the clip, emitter position, scale
 * and rotation found there in one go. The body and the particles are switched separately, by
 * SetActive and SetEmittersActive, so the particles can outlast the sprite. The flight itself
 * belongs to the base class.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>A ray drawn as a flip-book with two trails of particles.</summary>
public sealed class M3RayEffect : M3BaseRayEffect
{
    public const string LeftSpriteAnimName = "spring_kite_left";
    public const string RightSpriteAnimName = "spring_kite_right";
    public const string TopSpriteAnimName = "spring_kite_top";
    public const string BotSpriteAnimName = "spring_kite_bot";

    private const float vertRotation = -90f;

    private static readonly Vector3 leftPos = new(-0.3f, 0f, 0f);
    private static readonly Vector3 rightPos = new(0.3f, 0f, 0f);
    private static readonly Vector3 topPos = new(0f, 0.3f, 0f);
    private static readonly Vector3 botPos = new(0f, -0.3f, 0f);
    private static readonly Vector3 horScale = new(1.83f, 0.76f, 1f);
    private static readonly Vector3 vertScale = new(1.47f, 0.51f, 1f);

    /// <summary>
    /// Opposite directions share scale and rotation and differ in clip and emitter position. Left,
    /// for example, puts the emitters at -0.3 on X and scales the body to 1.83 by 0.76 without
    /// turning it, while Up and Down both turn it by -90.
    /// </summary>
    private static readonly Dictionary<
        M3Direction,
        (string Clip, Vector3 Emitters, Vector3 Scale, float Rotation)
    > Poses = new()
    {
        [M3Direction.Left] = (LeftSpriteAnimName, leftPos, horScale, 0f),
        [M3Direction.Right] = (RightSpriteAnimName, rightPos, horScale, 0f),
        [M3Direction.Up] = (TopSpriteAnimName, topPos, vertScale, vertRotation),
        [M3Direction.Down] = (BotSpriteAnimName, botPos, vertScale, vertRotation),
    };

    public FlipBookAnimator bodyAnim { get; set; } = null!;
    public SceneObject particleContainer { get; set; } = null!;
    public ParticleEmitter kitePS { get; set; } = null!;
    public ParticleEmitter kitePSAdd { get; set; } = null!;

    public FlipBookSprite body => bodyAnim.Sprite;

    public override void SetDirection(M3Direction direction)
    {
        // A direction without an entry changes nothing, so the last pose and clip stay.
        if (!Poses.TryGetValue(direction, out var pose))
            return;
        particleContainer.LocalPosition = pose.Emitters;
        body.Object.LocalRotation = pose.Rotation;
        body.Object.LocalScale = pose.Scale;
        bodyAnim.Play(pose.Clip);
    }

    public override void SetSortOrder(int order)
    {
        body.SortingOrder = kitePSAdd.SortingOrder = order;
        // The ray takes up two sorting orders: with 5, the body and kitePSAdd are drawn at 5 and
        // kitePS above them at 6.
        kitePS.SortingOrder = order + 1;
    }

    /// <summary>
    /// Touches the sprite only; the clip and the emitters carry on as they were.
    /// </summary>
    public override void SetActive(bool active) => body.Enabled = active;

    public override void SetEmittersActive(bool active)
    {
        kitePS.SetEmitting(active);
        kitePSAdd.SetEmitting(active);
    }
}
