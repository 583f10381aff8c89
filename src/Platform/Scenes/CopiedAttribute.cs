namespace Quorvel.Platform.Scenes;

/// <summary>
/// On a private field or a property with a private setter: a copy of the component takes it too. On a class: each copy
/// gets an instance of its own, rather than sharing the original's.
/// </summary>
/// <remarks>
/// Without it, a copy takes what content can set up: public fields, public auto-properties whose setter is public or
/// absent, and the handlers of events on a component that has not woken yet. References into the copied subtree are
/// redirected. Collections, and classes whose copied members can refer to scene nodes, are copied in turn; assets and
/// all other objects are shared.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;
