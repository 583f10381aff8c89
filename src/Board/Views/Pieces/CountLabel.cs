using System.Globalization;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;

namespace Zentor.Board.Views.Pieces;

/// <summary>Writes on a piece the number that its pictures cannot show: a timer, or more lives than are drawn.</summary>
public sealed class CountLabel : Component
{
    private int? _shown;

    public M3BaseView View { get; set; } = null!;

    /// <summary>The label and whatever it is written on.</summary>
    public SceneObject Plate { get; set; } = null!;

    public WorldText Label { get; set; } = null!;

    public CountKind Counts { get; set; }

    /// <summary>The highest count that needs no label.</summary>
    public int HiddenUpTo { get; set; }

    protected override void OnLateUpdate()
    {
        var holder = View.Element;
        var count = Counts switch
        {
            CountKind.Lives => holder?.ShownLives,
            CountKind.BlockerLives => holder?.ShownBlockerLives,
            _ => holder?.ShownTimer,
        };
        if (count == _shown)
            return;
        _shown = count;
        Plate.SetActive(count > HiddenUpTo);
        Label.Text = count?.ToString(CultureInfo.InvariantCulture) ?? "";
    }
}
