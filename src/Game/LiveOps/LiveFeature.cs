using Quorvel.Services;

namespace Zentor.LiveOps;

/// <summary>An offer or a timed event: one for the process, and dormant until start-up hands it a configuration.</summary>
public abstract class LiveFeature<TFeature, TConfig> : AbstractServiceWithSettings<TFeature, TConfig>
    where TFeature : LiveFeature<TFeature, TConfig>
{
    public TConfig Config => Settings;
}
