using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Text;

/// <summary>How a text is set. Immutable, so that a theme can share one among many labels; vary it with <c>with</c>.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public FontWeight Weight { get; init; } = FontWeight.SemiBold;

    public FontStyles FontStyle { get; init; }

    /// <summary>The height of an em, in the units of the object that shows the text.</summary>
    public float Size { get; init; } = 28f;

    /// <summary>When above zero, a text that does not fit its box shrinks, down to this size.</summary>
    public float MinSize { get; init; }

    public Alignment Alignment { get; init; } = Alignment.Center;

    public bool Wrap { get; init; } = true;

    /// <summary>Whether the tags b, i, color, size, br and sprite are obeyed rather than shown.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>The distance between baselines, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>The width of the stroke behind the letters, in ems; half of it shows.</summary>
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far below the text a copy of its outlined shape is dropped, in ems.</summary>
    public float ShadowDrop { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>This style with the game's chunky outline, and its shadow, in the given colour.</summary>
    public TextStyle Outlined(Color line) =>
        this with
        {
            OutlineWidth = 0.18f,
            OutlineColor = line,
            ShadowDrop = 0.07f,
            ShadowColor = line,
        };
}
