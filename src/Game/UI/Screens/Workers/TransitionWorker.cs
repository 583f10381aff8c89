using System.Collections;
using Quorvel.Platform.Numerics;
using Zentor.UI.Screens.Configuration;

namespace Zentor.UI.Screens.Workers;

/// <summary>The routine that loads and unloads while a transition covers the screen. It runs once.</summary>
public abstract class TransitionWorker(ScreenObject screen) : IEnumerator
{
    /// <summary>Raised on every report, also one of an unchanged value.</summary>
    public event Action<(float Old, float New)>? OnProgressChanged;

    public ScreenObject Screen { get; } = screen;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    public abstract bool IsDone { get; }

    public virtual object? Current => Steps.Current;

    private IEnumerator Steps => field ??= Task();

    public virtual bool MoveNext() => Steps.MoveNext();

    public virtual void Reset() => Steps.Reset();

    protected abstract IEnumerator Task();

    protected void ReportProgress(float value)
    {
        var old = Progress;
        Progress = Scalar.Clamp01(value);
        OnProgressChanged?.Invoke((old, Progress));
    }
}
