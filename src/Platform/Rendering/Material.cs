using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering.Effects;

namespace Quorvel.Platform.Rendering;

/// <summary>A way of drawing, with named properties that scripts and tweens can drive.</summary>
public sealed class Material : Asset
{
    /// <summary>Tints whatever is drawn with the material.</summary>
    public const string ColorProperty = "_Color";

    private Dictionary<string, Vector4> _properties = [];

    public BlendMode Blend { get; init; }

    public Colouring Colouring { get; init; }

    public SpriteEffect? Effect { get; init; }

    /// <summary>Every effect draws in one pass.</summary>
    public int PassCount => 1;

    /// <summary>What renderers start with. It is shared by all of them: change a copy.</summary>
    public static Material Default { get; } = new() { Name = "Default" };

    public static Material Additive { get; } = new() { Name = "Additive", Blend = BlendMode.Additive };

    public static Material Multiply { get; } = new() { Name = "Multiply", Blend = BlendMode.Multiply };

    public static Material Silhouette { get; } = new() { Name = "Silhouette", Colouring = Colouring.Silhouette };

    public static Material Grey { get; } = new() { Name = "Grey", Colouring = Colouring.Grey };

    public bool Has(string property) => _properties.ContainsKey(property);

    public float GetFloat(string property) => GetVector(property).X;

    public Vector4 GetVector(string property) => _properties.GetValueOrDefault(property);

    /// <summary>A colour property; white until it is set.</summary>
    public Color GetColor(string property) =>
        _properties.TryGetValue(property, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public Material SetFloat(string property, float value) => SetVector(property, new Vector4(value, 0, 0, 0));

    public Material SetColor(string property, Color color) =>
        SetVector(property, new Vector4(color.R, color.G, color.B, color.A));

    public Material SetVector(string property, Vector4 value)
    {
        _properties[property] = value;
        return this;
    }

    public Material Copy() =>
        new()
        {
            Name = Name,
            Blend = Blend,
            Colouring = Colouring,
            Effect = Effect,
            _properties = new(_properties),
        };

    public Brush BrushFor(Color tint) => new(tint * GetColor(ColorProperty), Blend, Colouring);
}
