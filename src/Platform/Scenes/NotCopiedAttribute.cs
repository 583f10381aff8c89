namespace Quorvel.Platform.Scenes;

/// <summary>On a public member: run-time state, which a copy leaves at its initial value. On a class: always shared.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute;
