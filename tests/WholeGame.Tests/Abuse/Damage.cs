namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>What can have happened to a file.</summary>
public enum Damage
{
    Missing,
    Empty,
    Truncated,
    Garbage,

    /// <summary>Valid JSON in which every member is null.</summary>
    Nulls,

    /// <summary>A link to a file that never ends.</summary>
    Endless,
}
