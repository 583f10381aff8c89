using Quorvel.Platform.Animation;

namespace Zentor.Board.Views.Animation;

/// <summary>A marble's animator that can also show a change of colour.</summary>
public sealed class ChameleonAnimator : MarbleAnimator
{
    public const string ColorChange = "colorChange";

    public AnimationClip? ColorChangeClip
    {
        get => GetClip(ColorChange);
        set => SetClip(ColorChange, value);
    }
}
