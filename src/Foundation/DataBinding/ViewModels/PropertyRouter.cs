namespace Quorvel.DataBinding.ViewModels;

/// <summary>A router that also announces computed properties when those they depend on change.</summary>
public class PropertyRouter(Action<string> propertyNotify) : NotifyRouter
{
    public void Add(string fromProperty, string toProperty) => Add(fromProperty, () => propertyNotify(toProperty));
}
