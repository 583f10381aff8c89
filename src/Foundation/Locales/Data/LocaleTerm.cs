namespace Quorvel.Locales.Data;

/// <summary>A translated text, with an optional note for translators.</summary>
public sealed record LocaleTerm(string? String, string? Context = null)
{
    public static implicit operator LocaleTerm(string text) => new(text);
}
