namespace Zentor.Board.Model.Turns;

/// <summary>One step of an element in the refill.</summary>
public enum M3DropType
{
    kNone = 0,
    kDown = 1,
    kSlideLeft = 2,
    kSlideRight = 3,
    kExit = 4,
    kTeleport = 5,
}
