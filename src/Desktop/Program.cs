using Quorvel.Platform;
using Zentor.Desktop;
using Zentor.Desktop.Startup;
using Zentor.Desktop.Windowing;

NativeHeap.StartAgainWithFewHeaps();

EngineLog.Written += entry => StandardStreams.Error.WriteLine(entry);

// A task that nobody awaits would otherwise fail without a trace.
TaskScheduler.UnobservedTaskException += (_, failure) => EngineLog.Exception(failure.Exception);
try
{
    return CommandLine.Run(args, DesktopHost.Run);
}
catch (StartupException problem)
{
    StandardStreams.Error.WriteLine($"zentor: {problem.Message}");
    // Started from the desktop, the player sees no terminal.
    if (problem.Notice is { } notice)
        RefusalNotice.Show(notice, problem.Arguments);
    return 1;
}
