using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Interface;

/// <summary>An effect on the interface, driven by a state machine, that counts the completions of its parts.</summary>
public class M3AnimatorEffect : M3Effect
{
    protected int animationsCount;

    /// <summary>What is drawn; hidden until the effect is shown.</summary>
    public SceneObject rootObject { get; set; } = null!;

    public StateAnimator? animator { get; set; }

    public List<M3AnimatorCompleteListener> listeners { get; set; } = [];

    /// <summary>Parts that must not inherit the scale of <see cref="rootObject"/>.</summary>
    public List<SceneObject> reverseRootScaled { get; set; } = [];

    public string AnimatorTriggerName { get; set; } = "";

    public override void Show() => rootObject.SetActive(true);

    public void AnimatorFinished()
    {
        animationsCount--;
        CheckAnimationsFinished();
    }

    protected void CheckAnimationsFinished()
    {
        if (animationsCount <= 0)
            AnimationFinished();
    }

    protected override void OnAwakeConfig()
    {
        CachedRectTransform ??= Get<UIRect>();
        foreach (var listener in listeners)
            listener.completeAction = AnimatorFinished;
        foreach (var part in reverseRootScaled)
        {
            var scale = part.LocalScale.X / rootObject.LocalScale.X;
            part.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        rootObject.SetActive(false);
    }

    protected override void OnDespawned()
    {
        animator?.StopPlayback();
        base.OnDespawned();
    }
}
