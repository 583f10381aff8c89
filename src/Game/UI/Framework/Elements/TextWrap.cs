using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Elements;

/// <summary>Bends the label on its object along a curve, which is an arch unless it is given another.</summary>
public sealed class TextWrap : Component
{
    private const float SlopeStep = 0.0001f;

    private (Curve Curve, float Scale, Rect Bounds)? _bent;

    public Curve Curve { get; set; } =
        new(new CurveKey(0f, 0f, OutTangent: 4f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f, InTangent: -4f));

    /// <summary>How far a character is lifted where the curve is at 1.</summary>
    public float Scale { get; set; } = 10f;

    public static void Wrap(Label label, Curve curve, float scale)
    {
        var bounds = label.Block.Bounds;
        label.Block.GlyphPlacer = glyph =>
        {
            var along = Scalar.InverseLerp(bounds.X, bounds.XMax, glyph.Position.X);
            var lift = curve.Evaluate(along) * scale;
            var rise = curve.Evaluate(along + SlopeStep) * scale - lift;
            return glyph with
            {
                Position = glyph.Position + new Vector2(0f, lift),
                Rotation = MathF.Atan2(rise, SlopeStep * bounds.Width) * Scalar.RadiansToDegrees,
            };
        };
    }

    protected override void OnUpdate()
    {
        var label = Require<Label>();
        var bend = (Curve, Scale, label.Block.Bounds);
        if (_bent == bend)
            return;

        _bent = bend;
        Wrap(label, Curve, Scale);
    }
}
