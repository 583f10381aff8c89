using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.UI.Notices;

/// <summary>Covers the screen, perhaps with a line of text, and closes itself after a time.</summary>
public sealed class ScreenFadePopup : PopupController
{
    public const string TextKey = "text";
    public const string DurationKey = "duration";

    private float _duration;

    public Label Text { get; set; } = null!;

    /// <summary>Seconds for which it stays, unless its arguments say otherwise.</summary>
    public float DefaultDuration { get; set; }

    public override void Init(PopupArgs? args)
    {
        if (args?.Get<string>(TextKey) is { } text)
            Text.Text = text;
        _duration = MathF.Max(0f, args?.GetValueType(DurationKey, DefaultDuration) ?? DefaultDuration);
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_duration > 0f)
            StartRoutine(WaitAndCloseRoutine());
        else
            Close();
    }

    private IEnumerator WaitAndCloseRoutine()
    {
        yield return Wait.Seconds(_duration);
        Close();
    }
}
