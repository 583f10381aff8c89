namespace Quorvel.DataBinding.Converters;

/// <summary>Which side of zero <see cref="ZeroConverter"/> accepts; zero itself has no bit and never matches.</summary>
[Flags]
public enum ZeroConverterParameter
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    GreaterOrEqual = Greater | Equal,
    LessOrEqual = Less | Equal,
    NotEqual = Greater | Less,
    Any = Greater | Less | Equal,
}
