/*
 * Builds the tween sequence for one hop of an object's local height, which starts a new rise on
 * each Play and ends at 0. Presets hold only ranges and tilts, so many views can share them; the
 * caller owns the returned sequence.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A short jump of an obstacle: how high, and the tilts that it rocks through if it lands twice.</summary>
public sealed record Hop(float MinHeight, float MaxHeight, (float First, float Second, float Third)? Tilts = null)
{
    public const float RiseSeconds = 0.06f;
    public const float DropSeconds = 0.1f;

    private const float ReboundSeconds = 0.03f;
    private const float Rebound = 0.375f;

    public static Hop Damage { get; } = new(0.35f, 0.45f, (3.5f, 2f, -2.6f));

    public static Hop Bounce { get; } = new(0.15f, 0.2f, (2f, 0.7f, -1f));

    public static Hop Small { get; } = new(0.1f, 0.2f);

    public Sequence Play(SceneObject target)
    {
        var height = Chance.Range(MinHeight, MaxHeight);
        var sequence = new Sequence();
        if (Tilts is not var (first, second, third))
            return sequence.Append(target.TweenLocalY(height, RiseSeconds)).Append(target.TweenLocalY(0f, DropSeconds));

        // One sign is drawn for the whole hop, so Damage rocks through 3.5, 2, -2.6 or through
        // -3.5, -2, 2.6.
        var side = Chance.Value < 0.5f ? -1f : 1f;
        Step(height, first, RiseSeconds);
        Step(0f, second, DropSeconds);
        // A first rise of 0.4 gives a second of 0.15.
        Step(height * Rebound, third, ReboundSeconds);
        Step(0f, 0f, DropSeconds);
        return sequence;

        // Join runs the tilt alongside the move, so the next Append waits for both.
        void Step(float y, float tilt, float seconds) =>
            sequence.Append(target.TweenLocalY(y, seconds)).Join(target.TweenLocalRotation(tilt * side, seconds));
    }
}
