using Quorvel.Platform.Scenes;
using Zentor.City.Taps;

namespace Zentor.Story.Speech;

/// <summary>A character of the scene who says things in a bubble, and says something when tapped.</summary>
public sealed class Speaker : Component, ITapHandler
{
    public event Action<Speaker>? Clicked;

    /// <summary>The key by which phrases, cutscenes and dialogues name the speaker.</summary>
    public string Name { get; set; } = "";

    /// <summary>What the bubble follows; the speaker's own object when missing.</summary>
    public SceneObject? Anchor { get; set; }

    public SpeakerAnimator? Animator { get; set; }

    public bool RaycastTarget => true;

    public bool OnTap()
    {
        Clicked?.Invoke(this);
        return true;
    }
}
