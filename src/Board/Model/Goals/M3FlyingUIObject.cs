namespace Zentor.Board.Model.Goals;

/// <summary>Asks the host's interface to fly an icon between the board and the goal panel.</summary>
public sealed class M3FlyingUIObject
{
    public FlyingObjectKind kind = FlyingObjectKind.None;
    public int count = 1;

    // The size in cells.
    public int height = 1;
    public int width = 1;

    public Vector3 pos;
    public M3Color color;
    public M3Task? task;
    public M3TaskKind taskKind = M3TaskKind.None;
    public bool isHidden;
    public bool isFinished;
    public bool needCheckmarkWindow;
    public bool allGoalsFinished;
}
