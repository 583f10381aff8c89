namespace Zentor.Services.Adverts.Network;

/// <summary>An error in the advert network's own words.</summary>
public sealed record AdNetworkError(int Code, string Description);
