namespace Quorvel.Utilities.Inspector;

/// <summary>How a field is compared with a value; equality has no bit of its own.</summary>
[Flags]
public enum ComparisonTypes
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    GreaterOrEqual = Greater | Equal,
    LessOrEqual = Less | Equal,
    NotEqual = Greater | Less,
    Any = Greater | Less | Equal,
}
