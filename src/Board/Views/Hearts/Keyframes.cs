/*
 * Collects position and scale tweens of one object in a Sequence. Each is inserted at its own
 * absolute time, so tweens may overlap and the order of the calls does not set the timing. The
 * methods return the builder for chaining, and the caller takes Sequence at the end.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Hearts;

/// <summary>Builds a hand-keyed sequence of moves and squashes of one object.</summary>
internal sealed class Keyframes
{
    private readonly SceneObject _target;

    /// <summary>Puts the object at rest, where every motion starts.</summary>
    public Keyframes(SceneObject target)
    {
        // The object jumps to rest right here, so build one only when its motion will really play.
        _target = target;
        (target.LocalPosition, target.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    public Sequence Sequence { get; } = new();

    public Keyframes Move(float at, float seconds, float x, float y, Ease ease = Ease.InOutSine)
    {
        Sequence.Insert(at, _target.TweenLocalPosition(new Vector3(x, y, 0f), seconds).SetEase(ease));
        return this;
    }

    public Keyframes Scale(float at, float seconds, float x, float y)
    {
        Sequence.Insert(at, _target.Squash(x, y, seconds));
        return this;
    }

    public Keyframes Pose(
        float at,
        float seconds,
        (float X, float Y) move,
        (float X, float Y) scale,
        Ease ease = Ease.InOutSine
    ) => Move(at, seconds, move.X, move.Y, ease).Scale(at, seconds, scale.X, scale.Y);

    /// <summary>
    /// Applies to the whole sequence: at 2, one second of keys takes half a second.
    /// </summary>
    public Keyframes AtSpeed(float timeScale)
    {
        Sequence.TimeScale = timeScale;
        return this;
    }
}
