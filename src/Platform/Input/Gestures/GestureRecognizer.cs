namespace Quorvel.Platform.Input.Gestures;

/// <summary>Watches the presses that reach the world for one kind of gesture, once added to the <see cref="GestureService"/>.</summary>
public abstract class GestureRecognizer
{
    public event Action<GestureRecognizer>? StateUpdated;

    public GestureState State { get; private set; }

    /// <summary>Where the gesture is, in screen pixels.</summary>
    public Vector2 Focus { get; private set; }

    /// <summary>How far the focus has moved since the previous report.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>Whether a press is being followed, even one that is not yet a gesture.</summary>
    public bool IsTracking { get; private set; }

    /// <summary>Whether the press has at any time gone too far to be a tap.</summary>
    protected bool HasWandered { get; private set; }

    protected bool IsUnderWay => State is GestureState.Began or GestureState.Executing;

    protected float HeldSeconds { get; private set; }

    internal void Press(Vector2 position)
    {
        (IsTracking, HasWandered, HeldSeconds) = (true, false, 0f);
        (State, Focus, Delta) = (GestureState.Possible, position, Vector2.Zero);
    }

    internal void Move(Vector2 position) => HasWandered |= Vector2.Distance(position, Focus) > Mouse.TapRadius;

    internal void Hold(Vector2 position)
    {
        if (!IsTracking)
            return;
        HeldSeconds += Time.RealDelta;
        OnHeld(position);
    }

    internal void Release(Vector2 position)
    {
        if (!IsTracking)
            return;
        Move(position);
        OnReleased(position);
        Forget();
    }

    internal void Forget() => (IsTracking, State) = (false, GestureState.Possible);

    protected internal virtual void OnWheel(Vector2 position, float notches) { }

    protected virtual void OnHeld(Vector2 position) { }

    protected virtual void OnReleased(Vector2 position) { }

    protected void Report(GestureState state, Vector2 focus)
    {
        (State, Delta, Focus) = (state, IsTracking ? focus - Focus : Vector2.Zero, focus);
        EngineLog.Raise(StateUpdated, this);
    }
}
