using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.UI;

/// <summary>Something that fills its rectangle on a canvas and can be hit by the pointer, however transparent.</summary>
public abstract class Graphic : UIComponent, ITinted
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private Transition _tintChange;

    public Color Color { get; set; } = Color.White;

    public bool IsHitTarget { get; set; } = true;

    /// <summary>A second colour, multiplied in, by which controls show their state without touching <see cref="Color"/>.</summary>
    public Color Tint => Color.Lerp(_tintFrom, _tintTo, _tintChange.Progress);

    /// <summary>The nearest canvas above the graphic.</summary>
    public Canvas? Canvas => GetInParents<Canvas>();

    /// <summary>Takes <see cref="Tint"/> to a colour in real time.</summary>
    public void FadeTint(Color tint, float seconds) =>
        (_tintFrom, _tintTo, _tintChange) = (Tint, tint, Transition.Begin(seconds));

    public void FadeTintAlpha(float alpha, float seconds) => FadeTint(_tintTo.WithAlpha(alpha), seconds);

    /// <summary>Draws in the object's own space, in a colour that includes tint and group alpha.</summary>
    protected internal abstract void Draw(Painter painter, Color color);
}
