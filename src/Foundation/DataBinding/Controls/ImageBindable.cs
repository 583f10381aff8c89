/*
 * Forwards two bindable values to the Image on the same object. Each descriptor pairs a delegate
 * that writes the widget with one that reads it, so the widget itself is the place both delegates
 * work on, and the properties below are typed access through GetValue and SetValue.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes an image's sprite and fill bindable.</summary>
public class ImageBindable : BindableElement<Image>
{
    public static readonly BindableProperty SpriteProperty = BindableProperty.Create<ImageBindable, Sprite?>(
        nameof(Sprite),
        static (self, sprite) => self.Control.Sprite = sprite,
        static self => self.Control.Sprite
    );

    public static readonly BindableProperty FillAmountProperty = BindableProperty.Create<ImageBindable, float>(
        nameof(FillAmount),
        static (self, amount) => self.Control.FillAmount = amount,
        static self => self.Control.FillAmount
    );

    public Sprite? Sprite
    {
        get => (Sprite?)GetValue(SpriteProperty);
        set => SetValue(SpriteProperty, value);
    }

    /// <summary>
    /// Handed to the widget as it comes, with no clamping here.
    /// </summary>
    public float FillAmount
    {
        get => (float)GetValue(FillAmountProperty)!;
        set => SetValue(FillAmountProperty, value);
    }
}
