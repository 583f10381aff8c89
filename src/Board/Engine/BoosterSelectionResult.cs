namespace Zentor.Board.Engine;

/// <summary>Whether a booster can be picked up right now.</summary>
public enum BoosterSelectionResult
{
    NotAvailable = 0,
    Activate = 1,
    NoCharges = 2,
}
