namespace Zentor.Harness;

/// <summary>A test tried to click something that a player could not.</summary>
public sealed class UnreachableTargetException(string message) : Exception(message);
