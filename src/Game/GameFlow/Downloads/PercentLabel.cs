using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;

namespace Zentor.GameFlow.Downloads;

/// <summary>Writes a fraction into a label as a whole percentage.</summary>
internal static class PercentLabel
{
    private static readonly string[] Texts = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    public static void ShowPercent(this Label label, float fraction) =>
        label.Text = Texts[(int)MathF.Round(Scalar.Clamp01(fraction) * 100f, MidpointRounding.AwayFromZero)];
}
