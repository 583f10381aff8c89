using Quorvel.Platform.Assets;

namespace Quorvel.Locales.Data;

/// <summary>An asset that differs from language to language, such as a picture with words in it.</summary>
public sealed record LocaleAsset(Asset? Object);
