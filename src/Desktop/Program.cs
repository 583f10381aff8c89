using Quorvel.Platform;
using Zentor.Desktop;
using Zentor.Desktop.Startup;

EngineLog.Written += entry => Console.Error.WriteLine(entry);
try
{
    return CommandLine.Run(args, DesktopHost.Run);
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"zentor: {problem.Message}");
    return 1;
}
