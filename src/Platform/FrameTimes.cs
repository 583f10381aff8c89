namespace Quorvel.Platform;

/// <summary>The state behind <see cref="Time"/>. Totals are doubles, so that a long run keeps its precision.</summary>
internal sealed class FrameTimes
{
    // Frame lengths are floats, and fifty of 0.02 add up to a little under a second.
    public const double Tolerance = 1e-6;

    private double _fixedTime;

    public float Scale { get; set; } = 1f;
    public int Frame { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Scaled { get; private set; }
    public double Real { get; private set; }

    public void Advance(float realSeconds, bool capped)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = (capped ? Math.Min(realSeconds, Time.MaxDelta) : realSeconds) * Scale;
        Real += RealDelta;
        Scaled += Delta;
    }

    public bool TakeFixedStep()
    {
        if (_fixedTime + Time.FixedDelta > Scaled + Tolerance)
            return false;
        _fixedTime += Time.FixedDelta;
        return true;
    }
}
