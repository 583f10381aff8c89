namespace Quorvel.Services;

/// <summary>Names the scene object that is created for a singleton component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SingletonComponentAttribute(string? objectName = null) : Attribute
{
    public string? ObjectName { get; set; } = objectName;
}
