using Zentor.Services.Publisher;

namespace Zentor.StandIns.Analytics;

/// <summary>
/// Stands in for the publisher's consent dialog, which is shown only to players in the EU and answers at once for the
/// others: a desktop build has no way to tell where its player is, and asks nobody.
/// </summary>
public sealed class LocalConsent : IConsentModule
{
    public bool IsRequired => false;

    public bool DoNotShare { get; set; }

    public void ShowDialog(string appId, string language, Action accepted, Action<string> failed) => accepted();
}
