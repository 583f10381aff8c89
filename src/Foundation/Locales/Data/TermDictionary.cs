namespace Quorvel.Locales.Data;

/// <summary>Translated texts by key.</summary>
public sealed class TermDictionary : Dictionary<string, LocaleTerm>;
