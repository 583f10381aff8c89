namespace Zentor.GameFlow.Settings;

/// <summary>The bundles of one meta version. The game only ever uses the production one.</summary>
public sealed record MetaBundles(ZentorSettings Development, ZentorSettings Staging, ZentorSettings Production);
