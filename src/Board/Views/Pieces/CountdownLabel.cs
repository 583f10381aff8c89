using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;

namespace Zentor.Board.Views.Pieces;

/// <summary>Writes on a piece how long it has left: an ice bomb's timer, or the turns of a blocker.</summary>
public sealed class CountdownLabel : Component
{
    private int? _shown;

    public M3BaseView View { get; set; } = null!;

    public WorldText Label { get; set; } = null!;

    public bool CountsBlocker { get; set; }

    protected override void OnLateUpdate()
    {
        var element = View.Element?.elementData;
        var left = CountsBlocker ? element?.blocker?.lives : element?.timerValue;
        if (left == _shown)
            return;
        _shown = left;
        Label.Text = left?.ToString(CultureInfo.InvariantCulture) ?? "";
    }
}
