using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Story.Cutscenes;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// What every cut-out figure of the cutscenes shares: bones that each carry one part of the drawing, and an animator that
/// picks what the figure does from its "mood" (0 stands, 1 waves, 2 cheers), each of its states playing the figure's
/// animation of the same name.
/// </summary>
public static class CutoutFigure
{
    public const string Idle = "idle";
    public const string Wave = "wave";
    public const string Cheer = "cheer";
    public const string MoodParameter = "mood";

    /// <summary>
    /// Stands the figure at the object's place: the animator goes on the object, the figure beneath, with its shadow,
    /// its body and the parts that hang from the body at their joints. Its pictures are "town/folk/cutout/{name}_{part}",
    /// cut from one drawing whose points are in pixels, downwards, and whose ground point is its origin.
    /// </summary>
    /// <param name="top">The top of the drawing over its ground point, in its pixels.</param>
    /// <returns>The top of the figure, over the object.</returns>
    public static float Stand(
        SceneObject actor,
        int order,
        string name,
        float top,
        (AnimationClip Standing, AnimationClip Waving, AnimationClip Cheering) clips,
        params (string Part, Vector2 Joint)[] parts
    )
    {
        var figure = actor.AddChild("Figure");
        // The shadow stays on the ground when the figure hops.
        Bone(figure, "shadow", $"{name}_shadow", Vector2.Zero, order - 1);
        var body = Bone(figure, "body", $"{name}_body", Vector2.Zero, order);
        var unit = 1f / body.Require<SpriteRenderer>().Sprite!.PixelsPerUnit;
        foreach (var (part, joint) in parts)
            Bone(body, part, $"{name}_{part}", joint * unit, order + 1);
        Animate(actor, figure, clips.Standing, clips.Waving, clips.Cheering);
        return top * unit;
    }

    /// <summary>A part of the figure, drawn from its picture under "town/folk/cutout", whose pivot is its joint.</summary>
    private static SceneObject Bone(SceneObject parent, string name, string art, Vector2 place, int order)
    {
        var bone = SceneObject.Create(name, parent);
        bone.LocalPosition = place.WithZ(0f);
        bone.Add<SpriteRenderer>(renderer =>
            (renderer.Sprite, renderer.SortingOrder) = (Sprites.Get($"town/folk/cutout/{art}"), order)
        );
        return bone;
    }

    /// <summary>Gives the figure its three animations, and the actor above it the animator that chooses between them.</summary>
    private static void Animate(
        SceneObject actor,
        SceneObject figure,
        AnimationClip standing,
        AnimationClip waving,
        AnimationClip cheering
    )
    {
        figure.Add<SkeletonAnimation>().Animation(Idle, standing).Animation(Wave, waving).Animation(Cheer, cheering);
        var animator = actor.Add(new StateAnimator { Charts = [Chart(waveSeconds: waving.Length)] });
        actor.Add(new FigureCue { Animator = animator });
    }

    private static StateChart Chart(float waveSeconds)
    {
        var chart = new StateChart();
        foreach (
            var (name, clip) in new[]
            {
                (Idle, Cue(Idle, 0.8f).Loop()),
                (Wave, Cue(Wave, waveSeconds)),
                (Cheer, Cue(Cheer, 0.8f).Loop()),
            }
        )
        {
            chart.State(
                clip,
                speed: 1f,
                new SkeletalAnimationBehavior
                {
                    AnimationReference = new AnimationReferenceAsset { AnimationName = name },
                }
            );
        }
        return chart
            .FromAny(Idle, When.Integer(MoodParameter, mood => mood == 0), fadeSeconds: 0f)
            .FromAny(Wave, When.Integer(MoodParameter, mood => mood == 1), fadeSeconds: 0f)
            .FromAny(Cheer, When.Integer(MoodParameter, mood => mood == 2), fadeSeconds: 0f);
    }

    // The animator's own clips only time its states: the figure does the moving.
    private static AnimationClip Cue(string name, float seconds) => Clip(name).Lasting(seconds);
}

/// <summary>Lets a timeline set the mood of a figure's animator, as a property it can key.</summary>
public sealed class FigureCue : Component
{
    public StateAnimator Animator { get; set; } = null!;

    public int Mood
    {
        get => Animator.GetInteger(CutoutFigure.MoodParameter);
        set => Animator.SetInteger(CutoutFigure.MoodParameter, value);
    }
}
