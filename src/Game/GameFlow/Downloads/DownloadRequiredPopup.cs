/*
 * Keeps the size and the two callbacks from its arguments, and leaves the choice between them to
 * OnClosing, which reads the flag that Agree sets. The size is kept as a number so that its text
 * can be built again when the language changes.
 */
using Quorvel.Locales;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.GameFlow.Downloads;

/// <summary>Asks for consent to a download. Closing it in any way but <see cref="Agree"/> is a refusal.</summary>
public sealed class DownloadRequiredPopup : PopupController
{
    private long _downloadSize;
    private Action? _agreeCallback;
    private Action? _cancelCallback;
    private bool _agreed;

    public Label SizeText { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _downloadSize = args?.GetValueType<long>(DownloadArguments.Size) ?? 0;
        _agreeCallback = args?.Get<Action>(DownloadArguments.AgreeCallback);
        _cancelCallback = args?.Get<Action>(DownloadArguments.CancelCallback);
        ShowSize();
    }

    public void Agree()
    {
        // Has to come before Close, since OnClosing reads the flag to pick the callback.
        _agreed = true;
        Close();
    }

    protected override void OnEnable() => Localization.Instance.LocaleChanged += ShowSize;

    /// <summary>
    /// Mirrors OnEnable, so a disabled popup is no longer called on a language change.
    /// </summary>
    protected override void OnDisable() => Localization.Instance.LocaleChanged -= ShowSize;

    protected override void OnClosing()
    {
        (_agreed ? _agreeCallback : _cancelCallback)?.Invoke();
        base.OnClosing();
    }

    private void ShowSize() => SizeText.Text = _downloadSize.ReadableFileSize();
}
