using Quorvel.Services;

namespace Zentor.Services.Purchases;

/// <summary>Sells shop packs for real money or for the game's currencies.</summary>
public sealed class PurchaseService : AbstractServiceWithSettings<PurchaseService, PurchaseServiceSettings>;
