using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// Hears of each method that the runtime compiles, and on which thread. The method's handle is kept with its name, so
/// that the method can be found again with the type arguments of a generic method, which its name leaves out.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const long JitKeyword = 0x10;

    private readonly ConcurrentQueue<Compiled> _compiled = new();

    /// <summary>The system's number for the thread that makes this, as the runtime's events give it.</summary>
    public ulong ThreadOfMaker { get; } = (ulong)GetThreadId();

    public IReadOnlyCollection<Compiled> All => _compiled;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || !name.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
            return;

        var names = e.PayloadNames!;
        string Get(string key) => e.Payload![names.IndexOf(key)]?.ToString() ?? "";
        _compiled.Enqueue(
            new Compiled(
                e.TimeStamp.ToUniversalTime(),
                (ulong)e.OSThreadId,
                Get("MethodNamespace"),
                Get("MethodName"),
                e.Payload![names.IndexOf("MethodID")] is ulong handle ? (nint)handle : 0
            )
        );
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();

    internal readonly record struct Compiled(DateTime At, ulong Thread, string Type, string Method, nint Handle);
}
