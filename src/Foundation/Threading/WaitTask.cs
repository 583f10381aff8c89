using Quorvel.Platform.Routines;

namespace Quorvel.Threading;

/// <summary>Makes a routine wait for a task. A failed task ends the routine with its error; a cancelled one just ends the wait.</summary>
public sealed class WaitTask(Task task) : Wait
{
    public Task Task { get; } = task;

    public override bool IsDone
    {
        get
        {
            if (Task.IsFaulted)
                Task.GetAwaiter().GetResult();
            return Task.IsCompleted;
        }
    }
}
