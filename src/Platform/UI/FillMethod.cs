namespace Quorvel.Platform.UI;

/// <summary>The way in which an <see cref="Image"/> appears as its fill amount grows.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}
