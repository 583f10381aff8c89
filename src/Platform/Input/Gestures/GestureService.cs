/*
 * Passes input on to a shared list of recognisers. For each queued event, Handle turns its kind
 * into a press, move, release or wheel call; once the frame's events are done, FinishFrame gives
 * each recogniser a hold at the last pointer position. Both loops run over the array as it stood
 * when they began, so a recogniser removed by a listener midway can still get that call.
 */
namespace Quorvel.Platform.Input.Gestures;

/// <summary>Feeds recognisers the presses and wheel turns that did not land on the user interface. All run together.</summary>
public sealed class GestureService
{
    // Replaced rather than changed, because a recogniser's listener may add or remove recognisers.
    private GestureRecognizer[] _recognizers = [];

    public static GestureService Current => Runtime.Current.Module<GestureService>();

    public void Add(GestureRecognizer recognizer)
    {
        if (!_recognizers.Contains(recognizer))
            _recognizers = [.. _recognizers, recognizer];
    }

    public void Remove(GestureRecognizer recognizer)
    {
        _recognizers = [.. _recognizers.Where(other => other != recognizer)];
        recognizer.Forget();
    }

    internal void Handle(in InputEvent input, bool takenByInterface)
    {
        // Moves and wheel turns carry no button and so have the default, Left, which lets them
        // pass here.
        if (input.Button != MouseButton.Left)
            return;
        foreach (var recognizer in _recognizers)
        {
            switch (input.Kind)
            {
                case InputEventKind.PointerDown when !takenByInterface:
                    recognizer.Press(input.Position);
                    break;
                case InputEventKind.PointerMove:
                    recognizer.Move(input.Position);
                    break;
                // Delivered even when the interface took it, so that a press begun in the world
                // still ends.
                case InputEventKind.PointerUp:
                    recognizer.Release(input.Position);
                    break;
                case InputEventKind.Wheel when !takenByInterface && input.Notches.Y != 0f:
                    recognizer.OnWheel(input.Position, input.Notches.Y);
                    break;
            }
        }
    }

    internal void FinishFrame(Vector2 pointer)
    {
        foreach (var recognizer in _recognizers)
            recognizer.Hold(pointer);
    }
}
