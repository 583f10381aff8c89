namespace Quorvel.Platform.Scenes.Copying;

/// <summary>How a value of some type gets into a copy.</summary>
internal enum CopyKind
{
    /// <summary>As it is: plain values, assets and foreign objects.</summary>
    Shared,
    Node,
    Delegate,
    Array,
    Dictionary,
    Collection,

    /// <summary>Field by field, private ones too: structs, and the closures of lambdas.</summary>
    Memberwise,

    /// <summary>Like a component: newly constructed, then given the original's public state.</summary>
    Owned,
}
