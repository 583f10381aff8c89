/*
 * Binds the world position of the object, using its UIRect just as the source of SizeChanged.
 * After a size change, AdoptActualPosition copies the object's real position into the property's
 * context.
 */
using Quorvel.Platform.UI;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes a rectangle's world position bindable.</summary>
public class RectPositionBindable : BindableElement<UIRect>
{
    public static readonly BindableProperty PositionProperty = BindableProperty.Create<
        RectPositionBindable,
        Vector3Data
    >(
        nameof(Position),
        static (self, position) => self.Object.Position = position,
        static self => self.Object.Position
    );

    public Vector3Data Position
    {
        get => (Vector3Data)GetValue(PositionProperty)!;
        set => SetValue(PositionProperty, value);
    }

    protected override void OnCreate() => Control.SizeChanged += AdoptActualPosition;

    protected override void OnDestroy() => Control.SizeChanged -= AdoptActualPosition;

    /// <summary>
    /// The cast turns the value into a Vector3Data, the type that Position unboxes.
    /// </summary>
    private void AdoptActualPosition() => GetOrCreateContext(PositionProperty).Value = (Vector3Data)Object.Position;
}
