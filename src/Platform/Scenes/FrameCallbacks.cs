namespace Quorvel.Platform.Scenes;

/// <summary>The callbacks for which a component has to be put on a list.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}
