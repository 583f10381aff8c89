using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Scenes;

namespace Zentor.DevTools.BoardTests;

/// <summary>The marker of one replayed action: plays its clip once, then says it is done.</summary>
public class TestActionEffect : Component
{
    public const string ActionClip = "action";

    public SimpleAnimation Animator { get; set; } = null!;

    public virtual void Run(MatchTestAction action, Action? completed) => PlayThen(ActionClip, completed);

    protected void PlayThen(string clip, Action? completed)
    {
        Animator.Replay(clip);
        StartRoutine(WaitThen(clip, completed));
    }

    private IEnumerator WaitThen(string clip, Action? completed)
    {
        yield return Animator.WaitForFinished(clip);
        completed?.Invoke();
    }
}

/// <summary>The marker of a swap: an arrow clip in the direction from the first element to the second.</summary>
public sealed class TestActionSwapEffect : TestActionEffect
{
    public override void Run(MatchTestAction action, Action? completed)
    {
        if (ClipOf(action) is { } clip)
            PlayThen(clip, completed);
        else
            completed?.Invoke();
    }

    /// <summary>"right", "left", "up" or "down"; none for a bonus tapped in place.</summary>
    public static string? ClipOf(MatchTestAction action)
    {
        if (action is not { Position: { } from, Position2: { } to } || from == to)
            return null;
        if (to.Column != from.Column)
            return to.Column > from.Column ? "right" : "left";
        return to.Row < from.Row ? "up" : "down";
    }
}
