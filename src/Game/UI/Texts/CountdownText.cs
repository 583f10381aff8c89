using Quorvel.Locales;
using Quorvel.Platform.UI;

namespace Zentor.UI.Texts;

/// <summary>The units that a countdown may be written in.</summary>
public readonly record struct TimerForm(bool Days, bool Hours, bool Seconds)
{
    /// <summary>Days where there are any, then hours, minutes and seconds.</summary>
    public static TimerForm Full => new(Days: true, Hours: true, Seconds: true);
}

/// <summary>
/// Writes a countdown into a label only when its text would read otherwise: another whole second, another form or
/// another language. A countdown is asked every frame, and a new text each frame is garbage for the collector.
/// </summary>
public sealed class CountdownText
{
    private long shownSecond;
    private TimerForm shownForm;
    private Locale? shownLocale;
    private string? shownText;

    public void Show(Label label, TimeSpan left) => Show(label, left, TimerForm.Full);

    public void Show(Label label, TimeSpan left, TimerForm form)
    {
        // Every unit of the text is the span cut towards zero, so the whole seconds, cut the same way, settle it.
        var second = left.Ticks / TimeSpan.TicksPerSecond;
        var locale = Localization.Instance.ActiveLocale;
        // Another writer of the label, or another label, has the text written afresh.
        if (
            ReferenceEquals(label.Text, shownText)
            && second == shownSecond
            && form == shownForm
            && ReferenceEquals(locale, shownLocale)
        )
            return;

        (shownSecond, shownForm, shownLocale) = (second, form, locale);
        label.Text = Formatter.FormatTimer(left, form);
        // The label keeps its own string when handed an equal one.
        shownText = label.Text;
    }
}
