namespace Zentor.Content;

/// <summary>The two versions of the town: coin-paid building stages, or a story.</summary>
public enum MetaVersion
{
    Old,
    New,
}
