namespace Quorvel.ScreenManagement.Configuration;

/// <summary>Transitions by name.</summary>
public sealed class TransitionDictionary : Dictionary<string, TransitionObject>;
