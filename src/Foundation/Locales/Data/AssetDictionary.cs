namespace Quorvel.Locales.Data;

/// <summary>Localized assets by key.</summary>
public sealed class AssetDictionary : Dictionary<string, LocaleAsset>;
