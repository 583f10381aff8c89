namespace Zentor.GameFlow.Downloads;

/// <summary>How far a building's content is from being on the device. Done and cancelled are final.</summary>
public enum LoadingState
{
    None,
    Waiting,
    Confirmed,
    Downloading,
    Done,
    Failed,
    Cancelled,
}
