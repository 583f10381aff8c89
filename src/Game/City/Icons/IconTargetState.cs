/*
 * Answers for one icon target whether it is gone, usable or being worked on, asking the entity
 * first and the object where there is no entity.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;

namespace Zentor.City.Icons;

/// <summary>One thing that an <see cref="EntityIconDrawer"/> keeps an icon over.</summary>
public sealed class IconTargetState
{
    public InteractiveObject? Obj { get; init; }

    public InteractiveEntity? Entity { get; init; }

    public bool IsOffscreen { get; set; }

    /// <summary>From 0 to 1 across the view while it is on the screen.</summary>
    public Vector2 ViewportPosition { get; set; }

    public InteractionIconConfig? IconParameters { get; init; }

    /// <summary>
    /// An entity with an empty id falls through to the object's ID.
    /// </summary>
    public string? ID => Entity is { } entity && entity.Id.Length > 0 ? entity.Id : Obj?.ID;

    public bool IsGone => !Entity.IsAlive() && !Obj.IsAlive();

    /// <summary>
    /// Without a hub an entity counts as interactive, while an object without a controller does
    /// not.
    /// </summary>
    public bool IsInteractive =>
        Entity is { } entity
            ? EntitiesHub.Instance is not { } hub || hub.IsInteractive(entity.Id)
            : InteractivityController.Instance?.IsObjectAvailableForInteraction(Obj) ?? false;

    /// <summary>
    /// A false from the entity is final, since ?? moves on to the object just for null.
    /// </summary>
    public bool Applying =>
        Entity?.IsApplyingInteraction
        ?? (Obj is not null && InteractivityController.Instance?.ActiveProcessor?.InteractiveObject == Obj);

    public SceneObject? Object => Entity?.Object ?? Obj?.Object;
}
