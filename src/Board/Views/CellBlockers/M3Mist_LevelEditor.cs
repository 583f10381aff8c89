using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views.CellBlockers;

/// <summary>The editor's mist. Lives number the banks of mist, and each bank has a colour of its own.</summary>
public sealed class M3Mist_LevelEditor : M3Mist
{
    private const int MaxSkippedDraws = 25;
    private const float MinSaturation = 0.5f;
    private const float MinValue = 0.7f;

    public override void UpdateVisualMain(int lives, TileConnections around)
    {
        base.UpdateVisualMain(lives, around);
        Body.Color = ColorOfBank(lives);
    }

    /// <summary>The colour of a bank of mist, the same on every run; the palette tints its mist tool with it.</summary>
    public static Color ColorOfBank(int bank)
    {
        // Close seeds begin with close draws, so the seed is scrambled and some draws are thrown away.
        var random = new Random(new Random(bank).Next());
        for (var skipped = random.Next(MaxSkippedDraws); skipped > 0; skipped--)
            random.NextSingle();
        return Color.FromHsv(
            random.NextSingle(),
            MathF.Max(MinSaturation, random.NextSingle()),
            MathF.Max(MinValue, random.NextSingle())
        );
    }
}
