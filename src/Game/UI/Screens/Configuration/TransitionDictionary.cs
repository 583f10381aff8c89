namespace Zentor.UI.Screens.Configuration;

/// <summary>Transitions by name.</summary>
public sealed class TransitionDictionary : Dictionary<string, TransitionObject>;
