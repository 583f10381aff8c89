using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views.Obstacles.Toolkit;

/// <summary>A cube of ice with a picture of the element that is frozen in it.</summary>
public sealed class M3IceView : M3IceCubeView
{
    public FlipBookSprite elem { get; set; } = null!;

    public FlipBookAnimator elemAnimator { get; set; } = null!;

    public void SetElemAnimName(string eName) => elemAnimator.Play(eName);

    public void SetElemOffset(float y) => elem.Object.LocalPosition = new Vector3(0f, y, 0f);

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        elem.Color = Color.White;
        Straighten(elem);
    }

    public override void AnimateDarklight(Color color, float duration) => AddTintTween(elem, duration, color);
}
