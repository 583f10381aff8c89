using Quorvel.Services;

namespace Zentor.Services.Publisher;

/// <summary>Asks for the player's consent where the publisher requires it.</summary>
/// <remarks>Dormant: there is no consent dialog yet, and nothing sets <see cref="Ccpa"/>.</remarks>
public sealed class GDPRHandler : SingletonBase<GDPRHandler>
{
    /// <summary>Null without the publisher's services.</summary>
    public ICcpaConsent? Ccpa { get; set; }

    /// <summary>False when the dialog fails. Without the publisher's services there is nothing to consent to.</summary>
    public Task<bool> ShowAsync(string appId) => Task.FromResult(true);

    /// <summary>Whether the player must be offered the choice not to share personal data.</summary>
    public bool ShouldShowCcpaButton() => Ccpa?.IsRequired ?? false;

    public bool IsCcpaToggledOn() => Ccpa?.DoNotShare ?? false;

    public void SetCcpaPreference(bool doNotShare) => Ccpa?.DoNotShare = doNotShare;
}
