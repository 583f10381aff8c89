namespace Zentor.Services.Backend.Client;

public delegate void AnalyticsControllerSynchronizedDelegate(bool purgePendingEvents);

public delegate void AnalyticsControllerAuthenticationStateChangedDelegate(bool authenticated);

public delegate void AnalyticsControllerConversionDataRecievedDelegate();

/// <summary>What analytics learn of the account: whether it is logged in and synchronised, and who it is.</summary>
public interface IAnalyticsController
{
    event AnalyticsControllerSynchronizedDelegate? Synchronized;
    event AnalyticsControllerAuthenticationStateChangedDelegate? AuthenticationStateChanged;
    event AnalyticsControllerConversionDataRecievedDelegate? ConversionDataRecieved;

    bool IsSynchronized { get; }
    bool IsAuthenticated { get; }
    bool IsConversionDataRecieved { get; }

    /// <summary>A secret: never logged.</summary>
    string? Token { get; }
    string? UserId { get; }
    string? AdvertisementId { get; }
}
