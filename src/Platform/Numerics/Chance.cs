namespace Quorvel.Platform.Numerics;

/// <summary>
/// The random source for looks and sounds. It is seeded from the platform's clock, so a manual clock makes it repeat.
/// How often it is drawn from depends on the frame rate: a rule takes a source of its own from <see cref="NextSeed"/>.
/// </summary>
public static class Chance
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static Random Source => Runtime.Current.Module<Sources>().General;

    public static float Range(float min, float max) => Scalar.LerpUnclamped(min, max, Value);

    /// <summary>Gives <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    /// <summary>A seed that does not depend on what else has been drawn.</summary>
    public static int NextSeed() => Runtime.Current.Module<Sources>().Seeds.Next();

    private sealed class Sources
    {
        public Random General { get; } = new(~Runtime.Current.StartedAt.Ticks.GetHashCode() / 2);
        public Random Seeds { get; } = new(Runtime.Current.StartedAt.Ticks.GetHashCode());
    }
}
