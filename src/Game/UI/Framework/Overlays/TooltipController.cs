using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Overlays;

/// <summary>A small bubble of text at a place on the screen.</summary>
public class TooltipController : TransientView
{
    private Routine? _refresh;

    /// <summary>Raised at most once.</summary>
    public event Action? Closing;

    /// <summary>A click that closes the tooltip also reaches what lies beneath it.</summary>
    public bool BgPassThrough { get; set; }

    public Label Text { get; set; } = null!;

    /// <summary>Is read every frame until the tooltip begins to close.</summary>
    [NotCopied]
    public Func<string>? TextGetter
    {
        get;
        set
        {
            field = value;
            _refresh?.Stop();
            _refresh = value is null ? null : StartRoutine(RefreshText(value));
        }
    }

    protected override bool PassesClicksThrough => BgPassThrough;

    /// <summary>Runs once the tooltip is in place, before it gets its text.</summary>
    public virtual void Init(PopupArgs? args) { }

    protected override void OnClosing() => RaiseOnce(ref Closing);

    private IEnumerator RefreshText(Func<string> read)
    {
        while (!IsClosed)
        {
            Text.Text = read();
            yield return null;
        }
    }
}
