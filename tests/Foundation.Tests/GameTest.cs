namespace Quorvel.Tests;

/// <summary>Gives each test a running game of its own.</summary>
public abstract class GameTest(HeadlessOptions? options = null) : IDisposable
{
    protected HeadlessGame Game { get; } = new(options);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
