namespace Quorvel.Platform.Tweens;

/// <summary>How a path move gets from one point to the next.</summary>
public enum PathShape
{
    Linear,
    CatmullRom,
}
