namespace Quorvel.Platform.UI.Layouts;

/// <summary>A component whose mere presence changes the layout around its object.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => LayoutQueue.Invalidate(Object);

    protected override void OnDisable() => LayoutQueue.Invalidate(Object);
}
