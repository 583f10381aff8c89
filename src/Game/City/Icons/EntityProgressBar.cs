using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.City.Icons;

/// <summary>A bar of how far something has come, with its share in per cent, whose full part fades in near the end.</summary>
public sealed class EntityProgressBar : Component
{
    private float? _amount;
    private float? _width;
    private float? _height;

    public UIRect FullRect { get; set; } = null!;

    public List<UIRect> Fills { get; set; } = [];

    public Label? Text { get; set; }

    public Image? PartialFiller { get; set; }

    public Image? WholeFiller { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Amount { get; set; }

    /// <summary>"{0:0}%" of the amount, rounded to a whole number.</summary>
    public static string Percent(float amount) => $"{amount * 100f:0}%";

    /// <summary>How much of the whole filler shows: none up to about 71 %, all of it at 100 %.</summary>
    public static float WholeShare(float amount) => Math.Clamp((amount * amount - 0.5f) * 2f, 0f, 1f);

    protected override void OnLateUpdate()
    {
        var (width, height) = (FullRect.Size.X, FullRect.Size.Y);
        if (Amount != _amount || width != _width)
        {
            foreach (var fill in Fills)
                fill.Size = fill.Size with { X = width * Amount };
        }
        if (height != _height)
        {
            foreach (var fill in Fills)
                fill.Object.LocalScale = fill.Object.LocalScale with
                {
                    Y = fill.Size.Y == 0f ? 1f : height / fill.Size.Y,
                };
        }
        if (Amount != _amount)
        {
            var whole = WholeShare(Amount);
            PartialFiller?.Color = PartialFiller.Color.WithAlpha(1f - whole);
            WholeFiller?.Color = WholeFiller.Color.WithAlpha(whole);
            Text?.Text = Percent(Amount);
        }
        (_amount, _width, _height) = (Amount, width, height);
    }
}
