using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Effects;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.City.Happiness;
using Zentor.City.Interactions;
using Zentor.City.Looks;

namespace Zentor.Content.City.Interactions;

using static Quorvel.Platform.Animation.Clips;

/// <summary>
/// The Harbour Café's objects in the new meta, as templates to place in its scene: each shows its broken state until
/// the player has bought a variant. Positions are the objects' own; whoever places them sets where they stand.
/// </summary>
public static class CafeObjects
{
    public const string Rubble = "cafe_rubble";
    public const string Tables = "cafe_tables";
    public const string Awning = "cafe_awning";
    public const string Sign = "cafe_sign";

    public const string SetSound = "interaction_made";
    public const string ChangeSound = "edit_interaction_made";

    /// <summary>Where the café's looks are drawn; another building's objects name their own folder.</summary>
    public const string Art = "town/cafe/";

    private const string Puff = "Puff";

    // Dust, then up from squashed with a bounce, and sparkles: shown only when a variant has just been set.
    private static readonly AnimationClip Repair = Clip(InteractionProcessor.ShowStateName)
        .Scale("", (0f, 1.1f, 0.8f), (0.7f, 1f, 1f, Ease.OutBack))
        .Active(Puff, (0f, true), (1.1f, false));

    private static readonly AnimationClip Tidy = Clip(InteractionProcessor.HideStateName)
        .Scale("", (0f, 1f, 1f), (0.25f, 1.06f, 0.7f, Ease.InQuad));

    /// <summary>Drawn round what can be changed in edit mode.</summary>
    public static Material ActiveOutline { get; } = OutlineEffect.CreateMaterial(Color.Hex(0xFFFFFF), 0.045f);

    /// <summary>Drawn round what the player is choosing for, with a light wash.</summary>
    public static Material SelectionOutline { get; } =
        OutlineEffect.CreateMaterial(Color.Hex(0xFFC230), 0.07f, new Color(1f, 0.95f, 0.6f, 0.18f));

    /// <summary>By id, in the order in which the café's story asks for them.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> All { get; } =
        new Dictionary<string, Func<SceneObject>>
        {
            [Rubble] = () =>
                Object(Rubble, "rubble", Action(selection: false, "rubble_cleared", ("rubble_cleared", 3))),
            [Tables] = () =>
                Object(
                    Tables,
                    "tables_broken",
                    Action(true, "tables_garden", ("tables_bistro", 3), ("tables_garden", 4), ("tables_seaside", 5))
                ),
            [Awning] = () =>
                Object(
                    Awning,
                    "awning_torn",
                    Action(true, "awning_red", ("awning_red", 3), ("awning_teal", 3), ("awning_yellow", 3))
                ),
            [Sign] = () => Object(Sign, "sign_broken", Action(true, "sign_wood", ("sign_wood", 3), ("sign_teal", 3))),
        };

    /// <summary>The variants' pictures, which also draw them in the selector.</summary>
    /// <param name="folder">Where its looks are drawn, as <see cref="Art"/>.</param>
    public static SceneObject Object(string id, string broken, InteractiveAction action, string folder = Art)
    {
        var root = new SceneObject(id);
        var container = root.AddChild("Content");
        container.AddChild(Piece(broken, folder));

        // Taps land, and the camera frames, on whatever any of its looks covers.
        var reach = action
            .Content.Select(content => Sprites.Get(folder + content.Name).Bounds)
            .Aggregate(Sprites.Get(folder + broken).Bounds, (all, bounds) => all.Union(bounds));
        root.Add<PolygonShape>().SetRect(reach);

        // The icon of edit mode stands on the object's foot unless the building's layout stands it elsewhere, and then
        // points at the object.
        root.Add(
            new InteractionIconConfig
            {
                Position = root.AddChild("Arrow End"),
                ShowArrow = true,
                BasePosition = root,
            }
        );
        root.Add<IconArrowAim>();
        root.Add(
            new InteractiveObject
            {
                ID = id,
                Action = action,
                Container = container,
            }
        );
        root.Add(new SimpleAnimation());
        root.Add(new HappinessAnimationConfig());
        root.Add(
            new InteractiveObjectOutline
            {
                ActiveOutlineMaterial = ActiveOutline,
                SelectionOutlineMaterial = SelectionOutline,
                IgnoredNames = ["shadow"],
            }
        );
        root.Add(new InteractionAudioEffect { DefaultClip = SetSound, EditClip = ChangeSound });
        root.Add(new DecorationController());
        return root;
    }

    private static ParticleEmitter Dust(float width) =>
        new()
        {
            Variants = [.. Enumerable.Range(1, 3).Select(number => Sprites.Get($"effects/smoke_{number}"))],
            Burst = 12,
            Area = new Vector2(width * 0.8f, 0.4f),
            Speed = (0.3f, 0.9f),
            Lifetime = (0.45f, 0.8f),
            Size = (0.3f, 0.6f),
            AlphaOverLifetime = Curve.Smooth((0f, 0.85f), (1f, 0f)),
            Spin = (-60f, 60f),
            SizeOverLifetime = Curve.Smooth((0f, 0.3f), (0.4f, 1f), (1f, 0f)),
            SortingOrder = 200,
        };

    private static ParticleEmitter Sparkles(Rect bounds) =>
        new()
        {
            Sprite = Sprites.Get("ui/sparkle"),
            DelaySeconds = 0.35f,
            Burst = 7,
            Area = bounds.Size * 0.7f,
            Speed = 0.2f,
            Lifetime = (0.5f, 0.75f),
            Size = (0.22f, 0.4f),
            SizeOverLifetime = Curve.Smooth((0f, 0f), (0.4f, 1f), (1f, 0f)),
            SortingOrder = 201,
        };

    /// <param name="icon">The look that its icon shows in edit mode, as the tablet's card for it does.</param>
    private static InteractiveAction Action(bool selection, string icon, params (string Art, int Price)[] variants) =>
        Action(Art, selection, icon, variants);

    /// <param name="folder">Where the variants are drawn, as <see cref="Art"/>.</param>
    /// <param name="icon">The look that its icon shows in edit mode, as the tablet's card for it does.</param>
    internal static InteractiveAction Action(
        string folder,
        bool selection,
        string icon,
        params (string Art, int Price)[] variants
    ) =>
        new()
        {
            DisableSelection = !selection,
            // One look, as a cleared heap's, leaves nothing to change it for in edit mode, where it shows no icon.
            Editable = variants.Length > 1,
            Icon = Sprites.Get(folder + icon),
            Content = [.. variants.Select(variant => Variant(variant.Art, variant.Price, folder))],
        };

    private static ActionContent Variant(string art, int price, string folder)
    {
        return new ActionContent
        {
            Name = art,
            Template = Piece(art, folder),
            ConfiguredThumbnail = Sprites.Get(folder + art),
            Price = price,
        };
    }

    internal static SceneObject Piece(string art, string folder = Art)
    {
        // Each piece tidies itself away before the next comes, and the next pops up as it is repaired.
        var piece = new SceneObject(art);
        var look = Sprites.Get(folder + art);
        piece.Add(new SpriteRenderer { Sprite = look });
        piece.Add(new SimpleAnimation { States = [Repair, Tidy], PlayAutomatically = false });

        var puff = piece.AddChild(Puff);
        puff.LocalPosition = new Vector3(look.Bounds.Center.X, 0.2f, 0f);
        puff.AddChild("Dust").Add(Dust(look.Bounds.Width));
        puff.AddChild("Sparkles").Add(Sparkles(look.Bounds));
        puff.SetActive(false);
        return piece;
    }
}
