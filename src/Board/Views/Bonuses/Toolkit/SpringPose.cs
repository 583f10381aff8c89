namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>A key of the flip-book spring's motions: its angle, and the scales of its two visible arrows and its body.</summary>
internal readonly record struct SpringPose(float Degrees, Vector2 Hats, Vector2 Body)
{
    public static SpringPose Horizontal => new(0f, Vector2.One, Vector2.One);
    public static SpringPose Vertical => new(-90f, Vector2.One, new(0.77f, 1.06f));

    public static SpringPose Back => new(10f, new(0.97f, 1.06f), new(0.98f, 1.07f));
    public static SpringPose Mid => new(-30f, new(0.89f, 1.12f), new(0.74f, 1.13f));
    public static SpringPose Late => new(-100f, new(0.91f, 1.05f), new(0.78f, 1.14f));

    public static SpringPose Rest(bool horizontal) => horizontal ? Horizontal : Vertical;

    public static SpringPose Inhaled(bool horizontal) =>
        horizontal
            ? Horizontal with
            {
                Hats = new(0.96f, 1.06f),
                Body = new(0.95f, 1.07f),
            }
            : Vertical with
            {
                Hats = new(0.95f, 1.03f),
                Body = new(0.71f, 1.23f),
            };

    public static SpringPose Compressed(bool horizontal) =>
        Scaled(horizontal, horizontal ? new(0.74f, 1.47f) : new(0.61f, 1.36f));

    public static SpringPose Released(bool horizontal) =>
        Scaled(horizontal, horizontal ? new(1.83f, 0.76f) : new(1.47f, 0.51f));

    /// <summary>The scale at which the arrows of a new orientation appear, half-way through the turn.</summary>
    public static Vector2 NewHats(bool horizontal) => horizontal ? new(0.9f, 1.12f) : new(0.9f, 1.05f);

    private static SpringPose Scaled(bool horizontal, Vector2 scale) =>
        Rest(horizontal) with
        {
            Hats = scale,
            Body = scale,
        };
}
