namespace Quorvel.Pools;

/// <summary>The settings of one template of a pool; listing a template is all there is to set.</summary>
public sealed record PoolItemSettings;
