namespace Zentor.Board.Model.Goals;

/// <summary>How close the player came to one goal. The state file stores it under these field names.</summary>
public sealed class M3TaskResult(int current, int target, string name)
{
    public string taskKind = name;
    public float result = (float)current / target;
    public int target = target;
    public int current = current;
}
