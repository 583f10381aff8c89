namespace Zentor.PlayerData.Worlds;

/// <summary>Which variants of an old-meta interaction are bought, and which one shows.</summary>
public sealed class InteractionState
{
    public int ActiveVariant;
    public bool[] BoughtVariants = [];
}
