namespace Quorvel.Platform.UI.Layouts;

/// <summary>Sizes its object to what its label, image or layout group prefers.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool FitWidth
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    public bool FitHeight
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;
}
