namespace Zentor.GameFlow.Navigation;

/// <summary>A location could not be opened.</summary>
public sealed class NavigatorException(string message) : Exception(message);
