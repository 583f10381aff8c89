using Quorvel.Platform.Scenes;

namespace Zentor.Story.Cutscenes;

/// <summary>How one cutscene departs from the usual framing. A cutscene without it behaves as with every switch off.</summary>
public sealed class CutsceneSettings : Component
{
    public bool DisableIntroFading { get; set; }

    public bool DisableOutroFading { get; set; }

    public bool DisablePoseResetOnBegin { get; set; }

    public bool DisablePoseResetOnEnd { get; set; }

    /// <summary>Moves the camera to the cutscene's first camera pose before it starts.</summary>
    public bool AutofocusCamera { get; set; }
}
