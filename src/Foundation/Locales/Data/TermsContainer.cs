using Quorvel.Platform.Assets;

namespace Quorvel.Locales.Data;

/// <summary>A set of terms that a locale imports: the texts of one area of the game.</summary>
public sealed class TermsContainer : Asset
{
    public TermDictionary Terms { get; init; } = [];
}
