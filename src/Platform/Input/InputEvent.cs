namespace Quorvel.Platform.Input;

/// <summary>One thing the player did. Positions are screen pixels, y up, from the bottom left corner.</summary>
public readonly record struct InputEvent(InputEventKind Kind)
{
    public Vector2 Position { get; private init; }

    public MouseButton Button { get; private init; }

    /// <summary>Wheel notches; y is positive when the wheel is turned away from the player.</summary>
    public Vector2 Notches { get; private init; }

    public Key Key { get; private init; }

    public string Text { get; private init; } = "";

    /// <summary>The window's new width and height in pixels.</summary>
    public Vector2 Size { get; private init; }

    internal bool IsPointer => Kind <= InputEventKind.Wheel;

    public static InputEvent PointerMove(Vector2 position) => new(InputEventKind.PointerMove) { Position = position };

    public static InputEvent PointerDown(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.PointerDown) { Position = position, Button = button };

    public static InputEvent PointerUp(Vector2 position, MouseButton button = MouseButton.Left) =>
        new(InputEventKind.PointerUp) { Position = position, Button = button };

    public static InputEvent Wheel(Vector2 position, Vector2 notches) =>
        new(InputEventKind.Wheel) { Position = position, Notches = notches };

    /// <summary>A key going down, or repeating while it is held.</summary>
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown) { Key = key };

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent Typed(string text) => new(InputEventKind.Text) { Text = text };

    public static InputEvent Resize(int width, int height) =>
        new(InputEventKind.Resize) { Size = new Vector2(width, height) };
}
