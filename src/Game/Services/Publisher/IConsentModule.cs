namespace Zentor.Services.Publisher;

/// <summary>The publisher's consent dialog.</summary>
public interface IConsentModule : ICcpaConsent
{
    /// <summary>Shows the default agreement for the app, only to players in the EU, without its advertising part.</summary>
    /// <param name="language">Two letters.</param>
    void ShowDialog(string appId, string language, Action accepted, Action<string> failed);
}
