namespace Zentor.PlayerData.ABTests;

/// <summary>The groups that a test can put a player in. The numbers are stored.</summary>
public enum ABGroupName
{
    A,
    B,
    C,
    D,
}
