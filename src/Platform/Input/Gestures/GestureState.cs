namespace Quorvel.Platform.Input.Gestures;

/// <summary>Where a gesture stands when its recogniser reports.</summary>
public enum GestureState
{
    Possible,
    Began,
    Executing,
    Ended,
}
