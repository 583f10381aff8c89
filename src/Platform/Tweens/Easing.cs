namespace Quorvel.Platform.Tweens;

/// <summary>Evaluates the standard easing curves.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    // The In form of each family, in the order of the enum. The other two forms are its mirror images.
    private static readonly Func<float, float>[] Families =
    [
        t => 1f - MathF.Cos(t * MathF.PI / 2f),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2f, 10f * (t - 1f)),
        t => 1f - MathF.Sqrt(1f - t * t),
        t => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
        t => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        t => 1f - Bounce(1f - t),
    ];

    /// <summary>The eased progress: exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Math.Clamp(t, 0f, 1f);

        var (family, form) = Math.DivRem(ease - Ease.InSine, FormsPerFamily);
        var easeIn = Families[family];
        return form switch
        {
            0 => easeIn(t),
            1 => 1f - easeIn(1f - t),
            _ => t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f,
        };
    }

    // A drop and three ever smaller hops, all arcs of one parabola.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apexTime, apexHeight) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apexTime) * (x - apexTime) + apexHeight;
    }
}
