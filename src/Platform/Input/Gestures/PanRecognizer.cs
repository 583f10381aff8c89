namespace Quorvel.Platform.Input.Gestures;

/// <summary>Follows a press that has moved, reporting in every frame that it is held, moving or not.</summary>
public sealed class PanRecognizer : GestureRecognizer
{
    protected override void OnHeld(Vector2 position)
    {
        if (!HasWandered)
            return;
        // Beginning at the press itself keeps the grabbed spot under the pointer.
        if (!IsUnderWay)
            Report(GestureState.Began, Focus);
        Report(GestureState.Executing, position);
    }

    protected override void OnReleased(Vector2 position)
    {
        if (!IsUnderWay || position != Focus)
            OnHeld(position);
        if (IsUnderWay)
            Report(GestureState.Ended, position);
    }
}
