using System.Globalization;
using Quorvel.Services;

namespace Zentor.Services.Publisher;

/// <summary>Asks for the player's consent where the publisher requires it, once a run, and keeps the answer.</summary>
public sealed class GDPRHandler : SingletonBase<GDPRHandler>
{
    private TaskCompletionSource<bool>? _showTcs;

    /// <summary>The consent dialog; without one there is nothing to consent to.</summary>
    public IConsentModule? Module { get; set; }

    /// <summary>Null without the publisher's services.</summary>
    public ICcpaConsent? Ccpa { get; set; }

    public bool Accepted { get; private set; }

    public bool Done { get; private set; }

    /// <summary>False when the dialog fails. Every call gets the task of the first.</summary>
    public Task<bool> ShowAsync(string appId)
    {
        if (_showTcs is { } shown)
            return shown.Task;
        var completion = _showTcs = new TaskCompletionSource<bool>();
        if (Module is not { } module)
        {
            (Accepted, Done) = (true, true);
            completion.SetResult(true);
            return completion.Task;
        }
        Ccpa ??= module;
        module.ShowDialog(
            appId,
            CultureInfo.CurrentCulture.TwoLetterISOLanguageName,
            () =>
            {
                (Accepted, Done) = (true, true);
                completion.TrySetResult(true);
            },
            _ =>
            {
                (Accepted, Done) = (false, true);
                completion.TrySetResult(false);
            }
        );
        return completion.Task;
    }

    /// <summary>Whether the player must be offered the choice not to share personal data.</summary>
    public bool ShouldShowCcpaButton() => Ccpa?.IsRequired ?? false;

    public bool IsCcpaToggledOn() => Ccpa?.DoNotShare ?? false;

    public void SetCcpaPreference(bool doNotShare) => Ccpa?.DoNotShare = doNotShare;
}
