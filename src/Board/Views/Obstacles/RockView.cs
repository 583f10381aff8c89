namespace Zentor.Board.Views.Obstacles;

/// <summary>An obstacle too heavy to jump when it breaks: only a hit that does no harm rocks it.</summary>
public abstract class RockView : HoppingView
{
    protected override Hop LandingHop => Hop.Small;

    protected override void SettleForFall() => SettlePositionForFall();

    public override void AnimatePseudoDamage() => Bounce(Hop.Bounce);

    protected override void ReactToDamage() { }
}
