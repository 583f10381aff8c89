namespace Zentor.Playtest.Stress;

/// <summary>The random choices that making and pestering boards is written in.</summary>
internal static class Dice
{
    public static bool OneIn(this Random dice, int count) => dice.Next(count) == 0;

    /// <summary>Both ends are included.</summary>
    public static int Between(this Random dice, int least, int most) => dice.Next(least, most + 1);

    public static T Pick<T>(this Random dice, params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
