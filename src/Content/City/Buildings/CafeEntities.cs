using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.Content.City.Interactions;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// What the player restores at a building in the old meta, each from broken to restored, for coins, standing where the
/// new meta's objects stand on it: the café's, and the bakery's in the same way.
/// </summary>
internal static class CafeEntities
{
    private const string Content = "Content";

    /// <summary>Over a look's top, in the units of the building's art.</summary>
    private const float IconLift = 0.2f;

    /// <summary>Between a look's side and an icon that stands beside it, in world units.</summary>
    private const float IconGap = 0.1f;

    private static readonly AnimationClip NoCoins = Clip(InteractiveEntity.NoCoinsAnimationName)
        .Scale(Content, (0f, 1f), (0.08f, 1.06f), (0.16f, 0.96f), (0.3f, 1f, Ease.OutBack));

    private static readonly AnimationClip NoInteraction = Clip(InteractiveEntity.NoInteractionAnimationName)
        .Rotation(Content, (0f, 0f), (0.08f, 4f), (0.16f, -4f), (0.24f, 0f));

    public static void AddTo(SceneObject world, Material outline, Material highlight) =>
        AddTo(world, outline, highlight, CafeInteractions.Stages, CafeLayout.Layout, CafeObjects.All);

    /// <param name="objects">
    /// The new meta's objects of the building, whose looks edit mode offers once an entity is restored; without them
    /// edit mode has nothing to change.
    /// </param>
    public static void AddTo(
        SceneObject world,
        Material outline,
        Material highlight,
        BuildingStages stages,
        BuildingLayout layout,
        IReadOnlyDictionary<string, Func<SceneObject>>? objects = null
    )
    {
        foreach (var entry in stages.Entities)
        {
            var flow = stages.Flows[entry.Id]();
            var edits = objects?.GetValueOrDefault(entry.Id) is { } made
                ? stages.Edits(entry.Id, made().Get<InteractiveObject>()?.Action)
                : [];
            var looks = flow.Concat(edits)
                .OfType<InteractionObjectWithContent>()
                .SelectMany(stage => stage.GetContentHolders());
            var entity = world.AddChild(Entity(stages, entry, flow, edits, outline, highlight));
            layout.Place(entity, entry.Id, looks.Select(holder => holder.Content!));
            var anchor = entity.Get<InteractiveEntity>()!.CustomAnchorTransform!;
            if (layout.IconShifts?.GetValueOrDefault(entry.Id) is { } shift and not 0f)
                anchor.LocalPosition += Vector3.UnitX * shift / layout.Scale;
            KeepIconUnderTheCounters(entity);
            if (edits.Length > 0)
            {
                entity.Add(new InteractionIconConfig { Position = entity.AddChild("Arrow End") });
                entity.Add(
                    new EditModeIconPlace
                    {
                        Waiting = anchor.LocalPosition,
                        Edit = layout.IconPlaces?.GetValueOrDefault(entry.Id) is { } place
                            ? place.WithZ(0f)
                            : anchor.LocalPosition
                                + Vector3.UnitX
                                    * (layout.EditIconShifts?.GetValueOrDefault(entry.Id) ?? 0f)
                                    / layout.Scale,
                    }
                );
            }
        }
    }

    /// <summary>
    /// A restored entity's icon shows only in edit mode, where every restored object's icon shows at once: on a building
    /// whose objects stand close, as up the lighthouse's narrow tower, it stands where the story's edit mode stands the
    /// object's icon, which leaves the others and what the player taps clear; elsewhere where it stood while the entity
    /// waited for its stages.
    /// </summary>
    /// <remarks>Standing away from its object, the icon points at it, as the story's icons do (<see cref="IconArrow"/>).</remarks>
    internal sealed class EditModeIconPlace : Component
    {
        public Vector3 Waiting { get; init; }

        public Vector3 Edit { get; init; }

        protected override void OnUpdate()
        {
            if (Object.Get<InteractiveEntity>() is not { CustomAnchorTransform: { } anchor } entity)
                return;
            var editing = entity.IsCompleted();
            anchor.LocalPosition = editing ? Edit : Waiting;
            if (Object.Get<InteractionIconConfig>() is not { Position: { } tip } icon)
                return;
            var covered = new Box(entity.BoundsCenter, entity.BoundsSize);
            icon.ShowArrow = IconArrow.Aim(tip, anchor.Position, covered) && editing;
        }
    }

    /// <summary>
    /// An icon over something that stands high on its building, as the lighthouse's lamp and vane, would rise under the
    /// counters along the top or off the screen, out of reach: it stands beside the look instead, left of it, away
    /// from the heads on the right, and as high as the counters let it.
    /// </summary>
    private static void KeepIconUnderTheCounters(SceneObject entity)
    {
        var anchor = entity.Get<InteractiveEntity>()!.CustomAnchorTransform!;
        var (foot, scale) = (entity.LocalPosition.XY, entity.LocalScale.X);
        var icon = BuildingScenes.IconFootprint(foot + anchor.LocalPosition.XY * scale);
        if (icon.YMax <= BuildingScenes.IconCeiling)
            return;
        var left = entity.Get<PolygonShape>()!.Points.Min(point => point.X);
        var beside = new Vector2(
            foot.X + left * scale - IconGap - icon.Width / 2f,
            BuildingScenes.IconCeiling - icon.Height
        );
        anchor.LocalPosition = ((beside - foot) / scale).WithZ(0f);
    }

    private static SceneObject Entity(
        BuildingStages stages,
        BuildingStages.Entry entry,
        InteractionObject[] flow,
        InteractionObject[] edits,
        Material outline,
        Material highlight
    )
    {
        var root = new SceneObject(entry.Id);

        // Taps land on whatever any of its looks covers, those that edit mode offers too.
        var reach = entry
            .Stages.Select(stage => stages.Art(stage.Look).Bounds)
            .Aggregate(stages.Art(entry.Broken).Bounds, (all, bounds) => all.Union(bounds));
        var edited = edits
            .OfType<InteractionObjectWithContent>()
            .SelectMany(edit => edit.GetContentHolders())
            .Select(holder => stages.Art(holder.Name).Bounds)
            .Aggregate(reach, (all, bounds) => all.Union(bounds));
        var shape = root.Add(new PolygonShape());
        shape.SetRect(edited);
        var content = root.AddChild(Content);
        var final = content.AddChild("Final");
        final.AddChild(entry.Broken).Add(new SpriteRenderer { Sprite = stages.Art(entry.Broken) });
        var decorations = content.AddChild("Decorations");
        var anchor = root.AddChild("Anchor");
        // The icon stands over what the object shows while it waits for a stage, not over its last look, which may
        // rise higher, as the lamp post on the town hall's cleared square. The tables stand under the awning's frame:
        // their icon sits on them rather than on the frame.
        var waiting = entry
            .Stages.SkipLast(1)
            .Select(stage => stages.Art(stage.Look).Bounds)
            .Aggregate(stages.Art(entry.Broken).Bounds, (all, bounds) => all.Union(bounds));
        anchor.LocalPosition = new Vector3(
            reach.Center.X,
            entry.Id == CafeObjects.Tables ? reach.Center.Y : waiting.YMax + IconLift,
            0f
        );

        var animator = root.Add(new SimpleAnimation { PlayAutomatically = false });
        animator.AddClip(NoCoins, InteractiveEntity.NoCoinsAnimationName);
        animator.AddClip(NoInteraction, InteractiveEntity.NoInteractionAnimationName);
        root.Add(
            new InteractiveEntity
            {
                CustomEntityId = entry.Id,
                Collider = shape,
                TransformableContainer = content,
                AnimatableContainer = content,
                FinalContentContainer = final,
                DecorationContainer = decorations,
                Animator = animator,
                FlowInteractions = flow,
                CyclicInteractions = edits,
                CustomAnchorTransform = anchor,
                OutlineMaterial = outline,
                HighlightMaterial = highlight,
            }
        );
        return root;
    }
}
