using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;
using Zentor.Board.Visualizer.Effects.DestroyViews;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>The frames that hold an effect's layers and keep them out of sight until their moment.</summary>
internal static class EffectKit
{
    public const string ShowClip = "show";

    /// <summary>The part that holds what is drawn. It is inactive in the template, so it is again after every use.</summary>
    public const string StagePath = "Body/Stage";

    /// <summary>Effects that nobody sorts go over those that take the order of a cell or of a flight.</summary>
    private const int TopOrder = 5000;

    /// <summary>A template's root, drawn as one thing over the pieces.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        root.Add(new SortingGroup { SortingLayer = BoardLayers.Effects, SortingOrder = TopOrder });
        return root;
    }

    /// <summary>For a template whose renderers are sorted one by one, which a group would overrule.</summary>
    public static T Ungrouped<T>(this T template)
        where T : Component
    {
        foreach (var renderer in template.GetAllInChildren<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.SortingOrder) = (BoardLayers.Effects, TopOrder);
        return template;
    }

    public static M3EffectView Effect(string name, params ParticleEmitter[] layers) =>
        Effect<M3EffectView>(name, layers);

    /// <summary>An effect that plays its layers. More can be added to its <see cref="Stage"/> and its <see cref="MainClip"/>.</summary>
    public static T Effect<T>(string name, params ParticleEmitter[] layers)
        where T : M3EffectView, new()
    {
        var root = Root(name);
        var clip = root.AddStage(ShowClip, layers);
        return root.Add(
            new T
            {
                Body = root.Find("Body"),
                Animator = root.Add(new ElementAnimator { States = [clip] }),
                AnimationName = ShowClip,
                SortingGroup = root.Get<SortingGroup>(),
            }
        );
    }

    public static M3GenericDestroyView Breakup(string name, params ParticleEmitter[] layers) =>
        Breakup<M3GenericDestroyView>(name, layers);

    /// <summary>A destroy view that plays its layers, throwing those that fan out the way the hit went.</summary>
    public static T Breakup<T>(string name, params ParticleEmitter[] layers)
        where T : M3GenericDestroyView, new()
    {
        var root = Root(name);
        var clip = root.AddStage(DestroyAnimator.animationName, layers);
        return root.AddDestroyView(
            new T
            {
                DestroyAnimator = root.Add(new DestroyAnimator { Animation = clip }),
                Particles = [.. layers.Where(layer => layer.Arc < 360f)],
            }
        );
    }

    public static T AddDestroyView<T>(this SceneObject root, T view)
        where T : M3DestroyView
    {
        view.sortingGroup = root.Require<SortingGroup>().On(BoardLayers.Debris);
        return root.Add(view);
    }

    public static SceneObject Stage(this Component template) => template.Object.Find(StagePath)!;

    public static AnimationClip MainClip(this M3EffectView template) => template.Animator!.States[0].Clip;

    /// <summary>Adds the hidden stage, and gives the clip that reveals it for as long as its layers last.</summary>
    public static AnimationClip AddStage(this SceneObject root, string clipName, ParticleEmitter[] layers)
    {
        root.AddChild("Body").AddChild("Stage").AddLayers(layers).SetActive(false);
        return Clip(clipName).Active(StagePath, (0f, true)).Lasting(layers.Seconds());
    }

    public static SceneObject AddLayers(this SceneObject parent, params ParticleEmitter[] layers)
    {
        foreach (var layer in layers)
            parent.AddChild(layer.Object);
        return parent;
    }

    /// <summary>A ribbon that tapers and fades behind whatever carries it.</summary>
    public static TrailRenderer AddTrail(this SceneObject parent, float width, float seconds, Color head, Color tail) =>
        parent
            .AddChild("Trail")
            .Add(
                new TrailRenderer
                {
                    Sprite = Shapes.Get("beam"),
                    Width = width,
                    WidthCurve = Curve.Linear((0f, 1f), (1f, 0.15f)),
                    LifetimeSeconds = seconds,
                    StartColor = head,
                    EndColor = tail.WithAlpha(0f),
                }
            );
}
