using Quorvel.Animation;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Entities;

/// <summary>Something in a building of the old meta that is restored with coins, stage by stage.</summary>
/// <remarks>
/// Dormant: it has only what the camera and the interactions ask of it, and cannot be restored yet; it shows no
/// preview and does not bring its scene in line with its data.
/// </remarks>
public sealed class InteractiveEntity : Component
{
    public string Id { get; set; } = "";

    public bool DoNotZoomInWhenApplying { get; set; }

    public bool UseCustomZoomInValue { get; set; }

    public float CustomZoomInValue { get; set; }

    public bool IsApplyingInteraction => false;

    public Vector3 PointOfInterestPosition => Object.Position;

    public Vector3 BoundsCenter => Get<HitShape>()?.Bounds.Center ?? Object.Position;

    public Vector3 BoundsSize => Get<HitShape>()?.Bounds.Size ?? Vector3.One;

    public ProfileProviderObject? ProfileProvider { get; set; }

    public SceneObject? TransformableContainer { get; set; }

    public SceneObject? FinalContentContainer { get; set; }

    public SceneObject? DecorationContainer { get; set; }

    public SimpleAnimation? Animator { get; set; }

    public InteractiveEntityRuntimeData RuntimeData { get; set; } = new();

    public InteractiveEntityState EntityState { get; set; } = new();

    public void ApplyData() { }

    public void PreviewContent(ContentHolderObject holder) { }

    public void ResetPreview() { }

    public void PreviewDecoration(ContentHolderObject holder) { }

    public void PreviewNoDecoration(ContentHolderObject holder) { }

    public void ResetDecorationPreview() { }

    /// <summary>Whether every interaction of the entity's flow is done; none is, while it cannot be restored.</summary>
    public bool FlowInteractionsFinished => false;

    /// <summary>Its custom id when it has one, else its place in the scene.</summary>
    public string GetEntityId() => string.IsNullOrEmpty(Id) ? Object.Path : Id;
}
