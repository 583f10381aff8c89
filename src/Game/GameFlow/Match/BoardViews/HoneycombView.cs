using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;

namespace Zentor.GameFlow.Match.BoardViews;

/// <summary>A honeycomb whose bee stays for as long as it has lives.</summary>
public sealed class HoneycombView : M3BaseView
{
    public SceneObject Bee { get; set; } = null!;
    public ElementAnimator? Animation { get; set; }

    public override void UpdateLives(int lives)
    {
        if (lives == 0)
            Animation?.Stop();
        Bee.SetActive(lives > 0);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        if (Animation?.HasState(IdleAnimName) == true)
            Animation.Replay(IdleAnimName);
    }

    public override void AnimateDestroy(float duration) => base.AnimateDestroy(0f);

    protected override void AwakeOver()
    {
        base.AwakeOver();
        M3BaseRenderer = new NativeSpriteRenderer(this);
    }
}
