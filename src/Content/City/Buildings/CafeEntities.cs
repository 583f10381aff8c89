using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.City.Buildings;

/// <summary>What the player restores at the café in the old meta, each from broken to restored, for coins.</summary>
internal static class CafeEntities
{
    public const string Rubble = "cafe_rubble";
    public const string Tables = "cafe_tables";
    public const string Awning = "cafe_awning";
    public const string Sign = "cafe_sign";

    private const string Content = "Content";

    /// <summary>Where each stands before the café, in world units.</summary>
    public static IReadOnlyList<(string Id, Vector2 Place)> Places { get; } =
    [
        (Rubble, new Vector2(-0.6f, -3.1f)),
        // Out of the bottom right corner, where the old meta's play button stands.
        (Tables, new Vector2(3.4f, -1.6f)),
        (Awning, new Vector2(4.2f, -0.4f)),
        (Sign, new Vector2(-5.4f, -1.6f)),
    ];

    private static readonly AnimationClip NoCoins = Clip(InteractiveEntity.NoCoinsAnimationName)
        .Scale(Content, (0f, 1f), (0.08f, 1.06f), (0.16f, 0.96f), (0.3f, 1f, Ease.OutBack));

    private static readonly AnimationClip NoInteraction = Clip(InteractiveEntity.NoInteractionAnimationName)
        .Rotation(Content, (0f, 0f), (0.08f, 4f), (0.16f, -4f), (0.24f, 0f));

    public static void AddTo(SceneObject world, Material outline, Material highlight)
    {
        var size = new Dictionary<string, Vector2>
        {
            [Rubble] = new(3.6f, 2.4f),
            [Tables] = new(3.6f, 2.4f),
            [Awning] = new(4.2f, 2.4f),
            [Sign] = new(1.6f, 2.1f),
        };
        var stages = new Dictionary<string, (string Art, int Price, int Step)[]>
        {
            [Rubble] = [("rubble_2", 60, 30), ("rubble_3", 120, 0)],
            [Tables] = [("tables_restored", 200, 0)],
            [Awning] = [("awning_new", 300, 100)],
            [Sign] = [("sign_new", 400, 0)],
        };
        var broken = new Dictionary<string, string>
        {
            [Rubble] = "rubble_1",
            [Tables] = "tables_broken",
            [Awning] = "awning_torn",
            [Sign] = "sign_broken",
        };
        foreach (var (id, place) in Places)
        {
            var flow = stages[id]
                .Select(
                    (stage, index) =>
                        new SwapContent
                        {
                            ID = InteractionId(id, index),
                            Icon = Art(stage.Art),
                            Price = stage.Price,
                            ProgressStep = stage.Step,
                            Content = new ContentHolderObject { Content = Look(stage.Art, size[id]) },
                        }
                )
                .ToArray<InteractionObject>();
            world.AddChild(Entity(id, place, size[id], broken[id], flow, outline, highlight));
        }
    }

    /// <summary>
    /// The same on every launch, as the saved interaction states are found by it: the entity's place in the list, then
    /// the stage, so 101 is the rubble's first stage and 401 the sign's.
    /// </summary>
    public static int InteractionId(string entityId, int stage) =>
        (Places.Select(entry => entry.Id).ToList().IndexOf(entityId) + 1) * 100 + stage + 1;

    private static Sprite Art(string name) => Sprites.Get($"town/cafe/{name}");

    /// <summary>The template of one look, which an interaction copies into the entity.</summary>
    private static SceneObject Look(string art, Vector2 size)
    {
        var look = new SceneObject(art);
        look.Add(new SpriteRenderer { Sprite = Art(art), Size = size });
        look.Add(new SparkleOnEnable());
        return look;
    }

    private static SceneObject Entity(
        string id,
        Vector2 place,
        Vector2 size,
        string broken,
        InteractionObject[] flow,
        Material outline,
        Material highlight
    )
    {
        var root = new SceneObject(id) { LocalPosition = place.WithZ(-place.Y * 0.01f) };
        var shape = root.Add(new PolygonShape());
        shape.SetRect(Rect.FromCenter(Vector2.Zero, size));
        var content = root.AddChild(Content);
        var final = content.AddChild("Final");
        final.AddChild(broken).Add(new SpriteRenderer { Sprite = Art(broken), Size = size });
        var decorations = content.AddChild("Decorations");
        var anchor = root.AddChild("Anchor");
        // The tables stand under the awning's frame: their icon sits on them rather than on the frame.
        anchor.LocalPosition = new Vector3(0f, id == Tables ? -size.Y * 0.3f : size.Y * 0.5f + 0.2f, 0f);

        var animator = root.Add(new SimpleAnimation { PlayAutomatically = false });
        animator.AddClip(NoCoins, InteractiveEntity.NoCoinsAnimationName);
        animator.AddClip(NoInteraction, InteractiveEntity.NoInteractionAnimationName);
        root.Add(
            new InteractiveEntity
            {
                CustomEntityId = id,
                Collider = shape,
                TransformableContainer = content,
                AnimatableContainer = content,
                FinalContentContainer = final,
                DecorationContainer = decorations,
                Animator = animator,
                FlowInteractions = flow,
                CustomAnchorTransform = anchor,
                OutlineMaterial = outline,
                HighlightMaterial = highlight,
            }
        );
        return root;
    }

    /// <summary>A new look arrives with a bounce, as a repair does.</summary>
    private sealed class SparkleOnEnable : Component
    {
        private float _age = float.PositiveInfinity;

        protected override void OnCreate() => _age = 0f;

        protected override void OnUpdate()
        {
            if (_age > 0.7f)
                return;
            _age += Quorvel.Platform.Time.Delta;
            var t = MathF.Min(1f, _age / 0.7f);
            var squash = Ease.OutBack.Evaluate(t);
            Object.LocalScale = new Vector3(1.1f + (1f - 1.1f) * squash, 0.8f + (1f - 0.8f) * squash, 1f);
        }
    }
}
