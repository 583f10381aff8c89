namespace Quorvel.Locales;

/// <summary>Which plural form a count takes in each language.</summary>
public static class Pluralization
{
    /// <summary>The index of the form for a two-letter language code; languages without a rule have one form.</summary>
    public static int Evaluate(string? language, int n) =>
        language switch
        {
            "ru" => Evaluate_RU(n),
            "en" => Evaluate_EN(n),
            _ => 0,
        };

    public static int Evaluate_RU(int n) =>
        (n % 10, n % 100) switch
        {
            (_, >= 10 and <= 19) => 2,
            (1, _) => 0,
            (2 or 3 or 4, _) => 1,
            _ => 2,
        };

    public static int Evaluate_EN(int n) => n == 1 ? 0 : 1;
}
