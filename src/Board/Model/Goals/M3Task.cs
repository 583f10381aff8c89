namespace Zentor.Board.Model.Goals;

/// <summary>A goal of the running tier. The engine keeps these in a map by goal kind.</summary>
public sealed class M3Task
{
    public int curProgress;
    public int targetProgress;
    public M3Color color;
    public bool canBeOverFinished;
    public bool canBeNegateiveProgress;
    public bool needForWin = true;

    /// <summary>The board piece whose picture stands for the goal, where a kind counts more than one (None: the kind's own).</summary>
    public M3ElementKind look;

    public M3Task() { }

    public M3Task(M3Task task)
    {
        curProgress = task.curProgress;
        targetProgress = task.targetProgress;
        color = task.color;
        canBeOverFinished = task.canBeOverFinished;
        canBeNegateiveProgress = task.canBeNegateiveProgress;
        needForWin = task.needForWin;
        look = task.look;
    }

    public bool IsFinished => curProgress >= targetProgress;

    public void AddCurProgress(int progress)
    {
        curProgress += progress;
        if (!canBeNegateiveProgress)
            curProgress = Math.Max(curProgress, 0);
        if (!canBeOverFinished)
            curProgress = Math.Min(curProgress, targetProgress);
    }

    public override string ToString() => $"M3Task: {color} {curProgress}/{targetProgress}";
}
