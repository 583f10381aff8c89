using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;

namespace Zentor.City.Tutorials;

/// <summary>What the world tutorials do to the one thing they point at: the camera goes to it, and it alone keeps its icon.</summary>
internal static class TutorialTargets
{
    public const float HighlightSpeed = 1.5f;

    /// <summary>The focus point of a new-meta object: its panning target when it has one, else where it stands.</summary>
    public static SceneObject FocusOf(InteractiveObject target) =>
        target.Get<CameraPanningConfig>()?.TargetPoint ?? target.Object;

    public static void PanTo(WorldCameraController? camera, InteractiveEntity? entity, InteractiveObject? target)
    {
        if (camera is null)
            return;
        if (target is not null)
            camera.PanAndZoomAt(FocusOf(target), 1f);
        else if (entity is not null)
            camera.PanAndZoomAt(entity.PointOfInterestPosition, 1f);
    }

    /// <summary>Hides every other icon and forces the target's to show.</summary>
    /// <returns>The ids whose icons it hid, for <see cref="RestoreIcons"/>.</returns>
    public static List<string> HideOtherIcons(EntitiesHub? hub, InteractiveEntity? entity, InteractiveObject? target)
    {
        var hidden = new List<string>();
        if (Stage.Find<EntityIconDrawer>() is not { } drawer)
            return hidden;

        var (ids, targetId) = target is not null
            ? (InteractivityController.Instance?.InteractiveObjects.Select(o => o.ID) ?? [], target.ID)
            : (hub?.RegisteredEntities.Select(e => e.Id) ?? [], entity?.Id);
        foreach (var id in ids)
        {
            if (id == targetId)
                continue;
            drawer.SetFlag(id, EntityIconFlag.Hide);
            hidden.Add(id);
        }
        // An object whose action has no icon of its own would be shown as a question mark.
        if (targetId is not null && target?.Action is not { Icon: null })
            drawer.SetFlag(targetId, EntityIconFlag.ForceShow);
        return hidden;
    }

    public static void RestoreIcons(List<string> hidden, string? targetId)
    {
        if (Stage.Find<EntityIconDrawer>() is { } drawer)
        {
            hidden.ForEach(id => drawer.ResetFlag(id, EntityIconFlag.Hide));
            if (targetId is not null)
                drawer.ResetFlag(targetId, EntityIconFlag.ForceShow);
        }
        hidden.Clear();
    }
}
