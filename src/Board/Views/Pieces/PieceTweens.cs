using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Pieces;

/// <summary>The steps that the pieces' hand-keyed motions are written in.</summary>
internal static class PieceTweens
{
    extension(SceneObject target)
    {
        public EasedTween Squash(float x, float y, float seconds) => target.TweenScale(new Vector3(x, y, 1f), seconds);

        public EasedTween Squash(Vector2 scale, float seconds) => target.Squash(scale.X, scale.Y, seconds);

        /// <summary>Returns to full size and to the origin.</summary>
        public Sequence Settle(float seconds) =>
            new Sequence()
                .Append(target.TweenScale(1f, seconds))
                .Join(target.TweenLocalPosition(Vector3.Zero, seconds));
    }
}
