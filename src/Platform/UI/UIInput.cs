using Quorvel.Platform.Input;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.Platform.UI;

/// <summary>Routes input to the interface: the pointer to what is under it, and keys to the field being edited.</summary>
public sealed class UIInput : IInputInterceptor
{
    /// <summary>Things move under a resting pointer too, but looking in every frame would be a waste.</summary>
    private const int FramesBetweenHoverChecks = 6;

    private readonly PointerEvent _pointer = new();
    private readonly HoverTracker _hover = new();
    private readonly PressTracker _press = new();
    private bool _hasSeenPointer;

    public static UIInput Current => Runtime.Current.Module<UIInput>();

    /// <summary>The field that has the keyboard, if any; shortcuts should hold back while there is one.</summary>
    public InputField? FocusedField { get; internal set; }

    bool IInputInterceptor.Intercept(in InputEvent input)
    {
        if (!input.IsPointer)
        {
            var editing = FocusedField;
            editing?.Handle(input);
            return editing is not null;
        }

        MoveTo(input.Position);
        switch (input)
        {
            case { Kind: InputEventKind.PointerDown, Button: MouseButton.Left }:
                if (FocusedField is { } field && _pointer.Target?.IsWithin(field.Object) != true)
                    field.Unfocus();
                _press.Press(_pointer);
                break;
            case { Kind: InputEventKind.PointerUp, Button: MouseButton.Left }:
                _press.Release(_pointer);
                break;
            case { Kind: InputEventKind.Wheel }:
                _pointer.ScrollDelta = input.Notches;
                var target = Handlers.Find<IScrollHandler>(_pointer.Target);
                Handlers.Send<IScrollHandler>(target, _pointer, static (handler, e) => handler.OnScroll(e));
                break;
        }
        return _pointer.Target is not null;
    }

    void IInputInterceptor.FinishFrame()
    {
        if (_hasSeenPointer && Time.Frame % FramesBetweenHoverChecks == 0)
            MoveTo(_pointer.Position);
    }

    private void MoveTo(Vector2 position)
    {
        _hasSeenPointer = true;
        (_pointer.Delta, _pointer.Position) = (position - _pointer.Position, position);
        _pointer.Target = HitTest.Frontmost(position);
        _hover.Update(_pointer);
        if (_pointer.Delta != Vector2.Zero)
            _press.Move(_pointer);
    }
}
