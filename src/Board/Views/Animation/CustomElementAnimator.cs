using Quorvel.Platform.Animation;

namespace Zentor.Board.Views.Animation;

/// <summary>An animator with named clip slots. A slot is a view of the state list, so the two cannot fall out of step.</summary>
public abstract class CustomElementAnimator : ElementAnimator
{
    protected AnimationClip? GetClip(string name) => States.Find(state => state.Name == name)?.Clip;
}
