namespace Zentor.WholeGame.Tests.Driver;

/// <summary>
/// Gives each test the game installed afresh, on a data folder of its own that goes when the test ends. A class that
/// wants the installation set up otherwise, such as in one meta, hands one over: <c>WholeGameTest(new() { ... })</c>.
/// </summary>
public abstract class WholeGameTest(Installation? installation = null) : IDisposable
{
    protected Installation Installation { get; } = installation ?? new();

    public void Dispose()
    {
        Installation.Dispose();
        GC.SuppressFinalize(this);
    }
}
