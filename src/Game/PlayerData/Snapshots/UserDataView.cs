using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.PlayerData.Snapshots;

/// <summary>Sums up one copy of the player's progress, for choosing between two.</summary>
public sealed class UserDataView : Component
{
    public Label CrystalsText { get; set; } = null!;
    public Label CoinsText { get; set; } = null!;
    public Label ProgressText { get; set; } = null!;
    public Label LevelText { get; set; } = null!;

    public int Crystals
    {
        get;
        set => Show(CrystalsText, $"{field = value}");
    }

    public int Coins
    {
        get;
        set => Show(CoinsText, $"{field = value}");
    }

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get;
        set => Show(ProgressText, $"{Scalar.Clamp01(field = value) * 100f:0.0}%");
    }

    /// <summary>The level counter; what shows is the number of the next level.</summary>
    public int Level
    {
        get;
        set => Show(LevelText, $"{(field = value) + 1}");
    }

    private static void Show(Label label, FormattableString text) => label.Text = FormattableString.Invariant(text);
}
