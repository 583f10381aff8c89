namespace Quorvel.Platform.Input.Gestures;

/// <summary>Reports <see cref="GestureState.Ended"/> when a press is released about where it began.</summary>
public sealed class TapRecognizer : GestureRecognizer
{
    protected override void OnReleased(Vector2 position)
    {
        if (!HasWandered)
            Report(GestureState.Ended, position);
    }
}
