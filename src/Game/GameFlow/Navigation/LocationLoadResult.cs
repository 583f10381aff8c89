namespace Zentor.GameFlow.Navigation;

/// <summary>How a request ended: it does not succeed when it is refused, names no location, or its download is declined.</summary>
public readonly record struct LocationLoadResult(bool Succeed);
