namespace Zentor.City.Map;

/// <summary>How many of its dependencies must be completed before an entity unlocks.</summary>
public enum EntityUnlockMode
{
    All,
    Any,
}
