namespace Quorvel.Platform.Input.Gestures;

/// <summary>Begins when a press has been held still for a while, and ends with its release.</summary>
public sealed class LongPressRecognizer : GestureRecognizer
{
    public float MinimumSeconds { get; set; } = 0.6f;

    protected override void OnHeld(Vector2 position)
    {
        if (IsUnderWay)
            Report(GestureState.Executing, position);
        else if (!HasWandered && HeldSeconds >= MinimumSeconds)
            Report(GestureState.Began, position);
    }

    protected override void OnReleased(Vector2 position)
    {
        if (IsUnderWay)
            Report(GestureState.Ended, position);
    }
}
