namespace Quorvel.Platform.Routines;

/// <summary>A length of time. The routine that yields it keeps the deadline.</summary>
internal sealed class TimedWait(float seconds, bool isScaled) : Wait
{
    public override bool IsDone => false;

    public double Now => isScaled ? Runtime.Current.Times.Scaled : Runtime.Current.Times.Real;

    public double DeadlineFromNow => Now + seconds - FrameTimes.Tolerance;
}
