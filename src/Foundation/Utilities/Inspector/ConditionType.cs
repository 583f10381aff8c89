namespace Quorvel.Utilities.Inspector;

/// <summary>What a configuration editor does with a field whose condition fails.</summary>
public enum ConditionType
{
    ReadOnly = 0,
    Hide = 1,
}
