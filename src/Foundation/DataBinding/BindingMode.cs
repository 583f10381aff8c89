namespace Quorvel.DataBinding;

/// <summary>Which way a binding carries values.</summary>
public enum BindingMode
{
    /// <summary>Whatever the bound property's default mode is.</summary>
    Defaut = 0,
    OneWay = 1,
    TwoWay = 2,
    OneWayToSource = 3,
}
