namespace Zentor.Board.Engine.Hosts;

/// <summary>What the pointer did on the board.</summary>
public enum InputType
{
    TouchStart = 0,
    TouchMove = 1,
    TouchEnd = 2,
    Click = 3,
}
