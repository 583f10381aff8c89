using Quorvel.Services;

namespace Zentor.Services.Adverts;

/// <summary>Shows rewarded adverts.</summary>
public sealed class AdService : AbstractServiceWithSettings<AdService, AdServiceSettings>;
