/*
 * Steps waiting routines in two phases of each frame, leaving each routine to judge from its own
 * wait whether the phase is its turn.
 */
namespace Quorvel.Platform.Routines;

/// <summary>Resumes the running routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public RoutineScheduler()
    {
        foreach (var phase in (FramePhase[])[FramePhase.Routines, FramePhase.EndOfFrame])
            Runtime.Current.On(phase, () => Resume(phase));
    }

    public void Add(Routine routine) => _routines.Add(routine);

    private void Resume(FramePhase phase)
    {
        // The count is fixed first, so a routine added by a step waits for a later pass; removal
        // after the loop keeps indexes steady.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(phase);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
