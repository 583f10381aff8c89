using Quorvel.Platform.Input;

namespace Zentor.Board.Engine.Hosts;

/// <summary>Receives the pointer events that the host sees on the board.</summary>
public delegate void InputHandler(InputType type, PointerEvent data);
