using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.UI.Controls;

/// <summary>The tints by which a control's graphic shows its state.</summary>
public sealed record ControlColors
{
    public static ControlColors Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    public Color Hovered { get; init; } = Color.White;

    public Color Pressed { get; init; } = Color.Gray(0.9f);

    /// <summary>For the chosen cell of a list.</summary>
    public Color Selected { get; init; } = Color.Gray(0.85f);

    public Color Disabled { get; init; } = new(0.66f, 0.66f, 0.72f);

    public float Multiplier { get; init; } = 1f;

    public float FadeSeconds { get; init; } = 0.08f;
}
