using Zentor.Services.Adverts.Network;

namespace Zentor.Services.Adverts;

/// <summary>Why an advert could not be shown.</summary>
public sealed record AdError(int Code, string Message)
{
    public static AdError Parse(AdNetworkError error) => new(error.Code, error.Description);

    public override string ToString() => $"{Code} {Message}";
}
