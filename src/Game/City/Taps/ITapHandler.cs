namespace Zentor.City.Taps;

/// <summary>Something in the world that reacts to taps.</summary>
public interface ITapHandler
{
    /// <summary>Whether it takes taps now.</summary>
    bool RaycastTarget { get; }

    /// <returns>False to pass the tap on to whatever lies behind.</returns>
    bool OnTap();
}
