namespace Zentor.GameFlow.Navigation.Flow;

/// <summary>The "Group/Name" under which tools list an operation.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FlowOperationAttribute(string name) : Attribute
{
    public string Name => name;
}
