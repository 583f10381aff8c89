using Quorvel.Platform.Input.Gestures;

namespace Quorvel.Platform.Input;

/// <summary>
/// Holds the host's events until the next frame, then delivers each in turn: to the polled state, to the user
/// interface and, unless that takes it, to the gestures.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _pending = new();
    private readonly GestureService _gestures = GestureService.Current;

    public InputQueue() => Runtime.Current.On(FramePhase.Input, Deliver);

    public static InputQueue Current => Runtime.Current.Module<InputQueue>();

    internal IInputInterceptor? Interceptor { get; set; }

    internal ButtonStates<Key> Keys { get; } = new();

    internal ButtonStates<MouseButton> Buttons { get; } = new();

    /// <summary>Off the screen until the mouse first moves, so that nothing starts out hovered.</summary>
    internal Vector2 PointerPosition { get; private set; } = new(-1f, -1f);

    internal Vector2 WheelNotches { get; private set; }

    internal List<PointerSegment> Segments { get; } = [];

    public void Post(InputEvent input) => _pending.Enqueue(input);

    /// <summary>Lets go of all that is held, for when the window loses focus and will not hear of the release.</summary>
    public void ReleaseAll()
    {
        foreach (var key in Keys.Held)
            Post(InputEvent.KeyUp(key));
        foreach (var button in Buttons.Held)
            Post(InputEvent.PointerUp(PointerPosition, button));
    }

    private void Deliver()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        WheelNotches = Vector2.Zero;
        Segments.Clear();
        while (_pending.TryDequeue(out var input))
        {
            // A click made just before the window changed size was aimed at the picture of the old size, and one
            // made just after at the new: each is hit-tested against the layout that the player saw.
            if (input.Kind == InputEventKind.Resize)
            {
                Runtime.Current.Resize((int)input.Size.X, (int)input.Size.Y);
                continue;
            }

            Record(input);
            var taken = Interceptor?.Intercept(input) ?? false;
            // The Escape that leaves a text field must not close the popup around it as well.
            if (taken && input.Kind == InputEventKind.KeyDown)
                Keys.Pressed.Remove(input.Key);
            _gestures.Handle(input, taken);
        }
        Interceptor?.FinishFrame();
        _gestures.FinishFrame(PointerPosition);
    }

    private void Record(in InputEvent input)
    {
        if (input.IsPointer)
        {
            Segments.Add(
                new PointerSegment(
                    PointerPosition,
                    input.Position,
                    Buttons.Held.Contains(MouseButton.Left),
                    Buttons.Held.Contains(MouseButton.Right)
                )
            );
            PointerPosition = input.Position;
        }
        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                Buttons.Press(input.Button);
                break;
            case InputEventKind.PointerUp:
                Buttons.Release(input.Button);
                break;
            case InputEventKind.Wheel:
                WheelNotches += input.Notches;
                break;
            case InputEventKind.KeyDown:
                Keys.Press(input.Key);
                break;
            case InputEventKind.KeyUp:
                Keys.Release(input.Key);
                break;
        }
    }
}
