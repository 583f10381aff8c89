namespace Zentor.Board.Engine.Hosts;

/// <summary>An input port that reports nothing.</summary>
public class DummyInput : MatchInputBase
{
    public override void Subscribe(InputHandler handler) { }

    public override void Unsubscribe() { }

    public override void SetActive(bool state) { }
}
