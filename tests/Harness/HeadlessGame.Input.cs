using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;

namespace Zentor.Harness;

// Everything here goes through the same queue and hit-testing as a real mouse, and ends with the frame that handles it.
public sealed partial class HeadlessGame
{
    /// <summary>Clicks the active object whose path ends in this name, such as "Play" or "Shop/Close".</summary>
    public void Click(string name) => ClickAt(Reach.PointOf(name));

    /// <summary>Clicks the middle of an interface object, and fails if a player could not.</summary>
    public void Click(SceneNode target) => ClickAt(Reach.PointOf(target.Object));

    /// <summary>Whether <see cref="Click(string)"/> would succeed now; for waiting until a popup has come in.</summary>
    public bool CanClick(string name) => Reach.IsReachable(name);

    /// <summary>Presses and releases within one frame. Screen pixels run y up from the bottom left.</summary>
    public void ClickAt(Vector2 point) =>
        Send(InputEvent.PointerMove(point), InputEvent.PointerDown(point), InputEvent.PointerUp(point));

    public void MovePointer(Vector2 point) => Send(InputEvent.PointerMove(point));

    public void PointerDown(Vector2 point) => Send(InputEvent.PointerMove(point), InputEvent.PointerDown(point));

    public void PointerUp(Vector2 point) => Send(InputEvent.PointerMove(point), InputEvent.PointerUp(point));

    /// <summary>Drags in a straight line, and lets go while still moving unless told to rest first.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, float restSeconds = 0f)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        StepFor(restSeconds);
        PointerUp(to);
    }

    /// <summary>Turns the wheel; positive notches go away from the player, to scroll up or zoom in.</summary>
    public void Wheel(Vector2 point, float notches) =>
        Send(InputEvent.PointerMove(point), InputEvent.Wheel(point, new Vector2(0f, notches)));

    /// <summary>Holds keys down together for one frame, modifiers first, and releases them in the next.</summary>
    public void Press(params Key[] keys)
    {
        Send([.. keys.Select(InputEvent.KeyDown)]);
        Send([.. keys.Select(InputEvent.KeyUp)]);
    }

    public void Type(string text) => Send([.. text.EnumerateRunes().Select(rune => InputEvent.Typed(rune.ToString()))]);

    /// <summary>Delivers events within one frame.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var input in events)
            InputQueue.Current.Post(input);
        Step();
    }
}
