/*
 * Checks the order in which a raised event reaches its listeners, and that one disabled during the
 * raise is skipped.
 */
using Quorvel.GameEvents;
using Quorvel.Platform.Scenes;

namespace Quorvel.Tests.GameEvents;

public sealed class GameEventTests : GameTest
{
    private readonly GameEventObject _event = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void ListenersAnswerNewestFirstAndMaySilenceEachOther()
    {
        Listen("A");
        var second = Listen("B");
        var third = Listen("C");
        // Runs after C has noted its name, so C is heard, while B, next in turn, is not.
        third.ResponseWithEventData += _ => second.Enabled = third.Enabled = false;
        Listen("D");

        _event.Raise();

        Assert.Equal(["D", "C", "A"], _heard);
    }

    private GameEventListener Listen(string name) =>
        SceneObject
            .Create(name)
            .Add(new GameEventListener { Event = _event, ResponseWithEventData = _ => _heard.Add(name) });
}
