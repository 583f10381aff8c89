/*
 * Defines what each kind of old-meta interaction makes of an entity: other content, decorations
 * added or removed, or a new scale, position and rotation. SetRuntimeData writes the result into
 * the entity's runtime data, and AnimateRoutine then plays the change and calls ApplyData. The
 * kinds that offer variants inherit the choice, the prices and the animation from
 * InteractionObjectWithContent and supply the preview and data steps. TransformContent computes
 * its start and target in Setup, which therefore has to run before its other steps.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Zentor.City.Entities;

namespace Zentor.City.Interactions;

/// <summary>Puts the chosen variant in place of the entity's content.</summary>
public class SwapContent : InteractionObjectWithContent
{
    protected override void OnPreview(InteractiveEntity entity, ContentHolderObject? holder)
    {
        // The reset comes first, so that the variant previewed before does not linger when the new
        // one has its preview disabled.
        entity.ResetPreview();
        if (holder is { DisablePreview: false })
            entity.PreviewContent(holder);
    }

    protected override void OnResetPreview(InteractiveEntity entity) => entity.ResetPreview();

    protected override void OnSetRuntimeData(InteractiveEntityRuntimeData runtimeData, ContentHolderObject? holder) =>
        runtimeData.ContentHolder = holder;
}

/// <summary>Adds the chosen decoration, taking those of another collection away first.</summary>
public class ReplaceDecoration : InteractionObjectWithContent
{
    public virtual ContentCollectionObject? CollectionToReplace { get; set; }

    protected override void OnPreview(InteractiveEntity entity, ContentHolderObject? holder)
    {
        // Clears the decoration previewed for the last index before the next one is tried.
        entity.ResetDecorationPreview();
        if (holder is not null)
            entity.PreviewDecoration(holder);
        foreach (var replaced in CollectionToReplace?.ContentHolders ?? [])
            entity.PreviewNoDecoration(replaced);
    }

    protected override void OnResetPreview(InteractiveEntity entity) => entity.ResetDecorationPreview();

    protected override void OnSetRuntimeData(InteractiveEntityRuntimeData runtimeData, ContentHolderObject? holder)
    {
        // Removal has to come before adding: in AddDecoration the chosen holder is itself in this
        // collection and would otherwise be taken away again.
        foreach (var replaced in CollectionToReplace?.ContentHolders ?? [])
            runtimeData.RemoveDecoration(replaced);
        if (holder is not null)
            runtimeData.AddDecoration(holder);
    }
}

/// <summary>Shows one decoration of its collection at a time: choosing another takes the one in place away.</summary>
public sealed class AddDecoration : ReplaceDecoration
{
    public override ContentCollectionObject? CollectionToReplace
    {
        // The collection to replace follows Collection, and the setter ignores what it is given,
        // so the two cannot drift apart.
        get => Collection;
        set { }
    }
}

/// <summary>Takes the decorations of a collection away.</summary>
public sealed class RemoveDecoration : InteractionObject
{
    public const string RemoveStateName = "__remove__";

    public ContentCollectionObject? CollectionToRemove { get; set; }

    public AnimationClip? HideAnimation { get; set; }

    public override void SetRuntimeData(InteractiveEntityRuntimeData runtimeData)
    {
        foreach (var removed in CollectionToRemove?.ContentHolders ?? [])
            runtimeData.RemoveDecoration(removed);
    }

    public override IEnumerable<AnimationClip> GetAnimations() =>
        HideAnimation is null ? base.GetAnimations() : [.. base.GetAnimations(), HideAnimation];

    public override IEnumerator AnimateRoutine(InteractiveEntity entity)
    {
        // The hide clip runs before ApplyData, while the entity has not yet been given the changed
        // data. With no clip PlayOnce ends at once and the data is applied straight away.
        yield return PlayOnce(entity, HideAnimation, RemoveStateName);
        entity.ApplyData();
    }
}

public enum TransformAnimationType
{
    /// <summary>Plays a clip.</summary>
    Default,

    /// <summary>Moves there step by step.</summary>
    Procedure,
}

/// <summary>Scales, moves or turns the entity's content, from where it is or from its resting place.</summary>
public sealed class TransformContent : InteractionObject
{
    public const string TransformStateName = "__transform__";

    /// <summary>
    /// Setup fills these six for one entity, and they stay in the asset: a Setup for another entity
    /// overwrites them.
    /// </summary>
    private Vector3 _startScale;
    private Vector3 _startPosition;
    private Vector3 _startRotation;
    private Vector3 _targetScale;
    private Vector3 _targetPosition;
    private Vector3 _targetRotation;

    public TransformAnimationType AnimationType { get; set; }

    public AnimationClip? CustomAnimation { get; set; }

    public bool SetScale { get; set; }

    public bool SetPosition { get; set; }

    public bool SetRotation { get; set; }

    public Vector3 TargetScale { get; set; }

    public Vector3 TargetPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 TargetRotation { get; set; }

    /// <summary>In seconds.</summary>
    public float AnimationTime { get; set; } = 1f;

    public bool Smooth { get; set; }

    /// <summary>Whether the targets are offsets from what the entity has now, rather than from its resting place.</summary>
    public bool AddValues { get; set; }

    public override bool NeedSetup => true;

    public (Vector3 Scale, Vector3 Position, Vector3 Rotation) Targets =>
        (_targetScale, _targetPosition, _targetRotation);

    /// <summary>
    /// The targets are offsets in both modes; AddValues just picks the start. With a current scale
    /// of (2, 2, 1) and a TargetScale of (0.5, 0.5, 0), the target is (2.5, 2.5, 1) with AddValues
    /// and (1.5, 1.5, 1) without it.
    /// </summary>
    public override void Setup(InteractiveEntity entity)
    {
        var data = entity.RuntimeData;
        (_startScale, _startPosition, _startRotation) = AddValues
            ? (data.Scale, data.Position, new Vector3(0f, 0f, data.Rotation))
            : (Vector3.One, Vector3.Zero, Vector3.Zero);
        (_targetScale, _targetPosition, _targetRotation) = (
            _startScale + TargetScale,
            _startPosition + TargetPosition,
            _startRotation + TargetRotation
        );
    }

    /// <summary>
    /// Writes all three values whichever Set flags are on. A zero offset keeps the start value,
    /// which without AddValues is the resting place.
    /// </summary>
    public override void SetRuntimeData(InteractiveEntityRuntimeData runtimeData)
    {
        runtimeData.Scale = _targetScale;
        runtimeData.Position = _targetPosition;
        // A scene object turns about its z axis only.
        runtimeData.Rotation = _targetRotation.Z;
    }

    public override IEnumerable<AnimationClip> GetAnimations() =>
        CustomAnimation is null ? base.GetAnimations() : [.. base.GetAnimations(), CustomAnimation];

    public override IEnumerator AnimateRoutine(InteractiveEntity entity)
    {
        if (AnimationType == TransformAnimationType.Default)
        {
            yield return PlayOnce(entity, CustomAnimation, TransformStateName);
            entity.ApplyData();
            yield break;
        }
        if (!SetScale && !SetPosition && !SetRotation)
            yield break;

        var t = 0f;
        while (t < 1f)
        {
            // Each frame adds its share of the whole time: frames of 0.5 seconds with an
            // AnimationTime of 2 add 0.25 each, so four steps reach 1. The upper bound makes the
            // last step land exactly on the target, and it also turns the infinity from an
            // AnimationTime of 0 into a single step.
            t = Math.Min(1f, Math.Max(0f, t + Time.Delta / AnimationTime));
            SetValues(entity, Smooth ? Scalar.SmoothStep(0f, 1f, t) : t);
            yield return null;
        }
        // The steps moved the container directly; this brings the entity to the values held in its
        // runtime data.
        entity.ApplyData();
    }

    /// <summary>All three are always written: one whose offset is zero keeps its start value.</summary>
    public void SetValues(InteractiveEntity entity, float t)
    {
        if (entity.TransformableContainer is not { } container)
            return;
        container.LocalScale = _startScale + (_targetScale - _startScale) * t;
        container.LocalPosition = _startPosition + (_targetPosition - _startPosition) * t;
        // Interpolating quaternions takes the shorter way round: from 0 to 270 degrees about z the
        // content turns back by 90, passing -45 at half time.
        var rotation = Quaternion.Normalize(Quaternion.Lerp(FromEuler(_startRotation), FromEuler(_targetRotation), t));
        container.LocalRotation = EulerAngles(rotation).Z;
    }

    /// <summary>
    /// The library takes yaw, pitch and roll, so the y angle is passed first, then x, then z.
    /// </summary>
    private static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(degrees.Y),
            float.DegreesToRadians(degrees.X),
            float.DegreesToRadians(degrees.Z)
        );

    /// <summary>
    /// Undoes FromEuler, but the angles come back within the ranges of Asin and Atan2, so a roll of
    /// 270 degrees returns as -90.
    /// </summary>
    private static Vector3 EulerAngles(Quaternion q)
    {
        // Rounding can push the sine slightly past 1 or -1, where Asin would give NaN.
        var sinPitch = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(float.RadiansToDegrees(pitch), float.RadiansToDegrees(yaw), float.RadiansToDegrees(roll));
    }
}
