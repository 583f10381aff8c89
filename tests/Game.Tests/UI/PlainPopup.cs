using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Tests.UI;

/// <summary>A popup that notes which of its hooks have run, and can close itself in one of them.</summary>
internal sealed class PlainPopup : PopupController
{
    public string? ClosesIn { get; set; }

    public bool ClosesAtOnce { get; set; }

    public List<string> Hooks { get; } = [];

    public override void Init(PopupArgs? args) => Note(nameof(Init));

    protected override void OnShowing() => Note(nameof(OnShowing));

    protected override void OnShown() => Note(nameof(OnShown));

    protected override void OnClosing() => Note(nameof(OnClosing));

    protected override void OnClosed() => Note(nameof(OnClosed));

    private void Note(string hook)
    {
        Hooks.Add(hook);
        if (hook == ClosesIn)
            Close(ClosesAtOnce);
    }
}
