using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Zentor.Content;
using Zentor.Playtest.Sketches;

namespace Zentor.WholeGame.Tests.Driver;

/// <summary>
/// A process runs thousands of games, and each run loads the game anew: whatever a run leaves held, its compiled code
/// among it, adds up until the process can map no more.
/// </summary>
public sealed class InstallationTests : WholeGameTest
{
    [Fact]
    public void ARunThatWinsALevelAndItsRestartLeaveNothingOfTheGameBehind()
    {
        List<WeakReference> loads = [];
        Installation.Run(game =>
        {
            loads.Add(LoadOfTheGame());
            game.Enter(new Sketch("RRGYGY/GYBGYB/YBGYBG/BGYBGY").WithoutRefill().Collect('R', 2).Moves(1).ToLevel());
            game.PlayUntil("win");
            game.Click("Continue");
            game.WaitForLocation("city");
        });
        Installation.RunFromCity(_ => loads.Add(LoadOfTheGame()));

        var stillLoaded = StillLoaded(loads);
        Assert.Equal([false, false], stillLoaded);
    }

    [Fact]
    public void ARunThatFailsLeavesNothingOfTheGameBehind()
    {
        List<WeakReference> loads = [];
        Fail(() =>
            Installation.RunFromCity(game =>
            {
                loads.Add(LoadOfTheGame());
                game.StepUntil("a popup that never opens", () => game.IsOpen("nothing"), timeoutSeconds: 1f);
            })
        );

        var stillLoaded = StillLoaded(loads);
        Assert.Equal([false], stillLoaded);
    }

    /// <summary>Inside a run: the load that the run's game is part of.</summary>
    private static WeakReference LoadOfTheGame() =>
        new(AssemblyLoadContext.GetLoadContext(typeof(ZentorGame).Assembly));

    // Out of the test's own frame, so that the failure and all that it holds are let go of here.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Fail(Action run) => Assert.ThrowsAny<Exception>(run);

    // An unloaded load goes over a few collections: its objects first, then its code and types.
    private static bool[] StillLoaded(List<WeakReference> loads)
    {
        for (var i = 0; i < 10 && loads.Exists(load => load.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return [.. loads.Select(load => load.IsAlive)];
    }
}
