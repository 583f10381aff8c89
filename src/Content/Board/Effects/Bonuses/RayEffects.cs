/*
 * Builds the object that flies along a row or column when a spring goes off: a tip, a trail, a
 * wake of sparkles and a flame, all wired into one M3NativeLineEffect. The tip gets no picture
 * here; the template holds one for each direction, and two animator states make the tip quiver
 * along either axis.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer.Effects.Rays;
using Zentor.Content.Board.Effects.Kit;
using Zentor.Content.Board.Kit;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Effects.Kit.Bursts;
using static Zentor.Content.Board.Effects.Kit.EffectKit;
using static Zentor.Content.Board.Effects.Kit.Hues;

namespace Zentor.Content.Board.Effects.Bonuses;

/// <summary>The tips of a spring shooting along their row or column.</summary>
internal static class RayEffects
{
    /// <summary>
    /// The quiver clips write the tip's scale outright, so they must multiply by this value too or
    /// the tip would jump to another size when they start.
    /// </summary>
    private const float TipScale = 1.5f;

    public static M3NativeLineEffect Ray(string name)
    {
        var root = Root(name);
        var trail = root.AddTrail(1.4f, 0.26f, White, Orange);
        // The wake does not start by itself with the object; the view is handed its container
        // instead.
        var wake = Wake(2.2f, Golden).With(sparkles => sparkles.PlayOnEnable = false);
        var emitters = root.AddChild("Emitters").AddLayers(wake);
        var flame = root.AddChild("Flame");
        // The pivot lies at 0.8 of the width, so four fifths of the streak trail to the left of
        // the flame's origin, about which it turns.
        var streak = Shapes.Streak.With(pivot: new Vector2(0.8f, 0.5f));
        flame.AddSprite("Outer", streak).Scaled(2.5f, 3.8f).Color = Gold;
        flame.AddSprite("Core", streak).Scaled(2.2f, 2.2f);
        return root.Add(
            new M3NativeLineEffect
            {
                Body = root.AddSprite("Tip").Scaled(TipScale),
                Template = Tips(),
                Trail = trail,
                particleContainer = emitters,
                rotateTransforms = [flame],
                Animator = root.Add(
                    new ElementAnimator { States = [Quiver("hor", 1.2f, 0.9f), Quiver("ver", 0.9f, 1.2f)] }
                ),
            }
        );
    }

    /// <summary>
    /// The state "hor" stretches the tip from 1.5 by 1.5 to 1.8 by 1.35 and back; "ver" swaps the
    /// two.
    /// </summary>
    private static AnimationClip Quiver(string name, float width, float height) =>
        Clip(name).Scale("Tip", (0f, TipScale), (0.07f, TipScale * width, TipScale * height)).PingPong();

    private static SpringEffectTemplate Tips() =>
        new()
        {
            Sprites =
            {
                [M3Direction.Left] = Shapes.Bonus("spring_horizontal").Layer("tip-left"),
                [M3Direction.Right] = Shapes.Bonus("spring_horizontal").Layer("tip-right"),
                [M3Direction.Up] = Shapes.Bonus("spring_vertical").Layer("tip-top"),
                [M3Direction.Down] = Shapes.Bonus("spring_vertical").Layer("tip-bottom"),
            },
        };
}
