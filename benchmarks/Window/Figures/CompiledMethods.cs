using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// Hears of each method that the runtime compiles, and on which thread. The method's handle is kept with its name, so
/// that the method can be found again with the type arguments of a generic method, which its name leaves out.
/// With ZENTOR_FIRST_USE set beside ZENTOR_SLOW_FRAMES it also hears, on the main thread, of each method whose
/// precompiled code the runtime looks up on its first call and of each type that it loads, so that a slow frame can
/// tell how many methods and types it met for the first time. Hearing them costs the main thread a few microseconds an
/// event, so frames timed with it are slower than without.
/// </summary>
internal sealed class CompiledMethods : EventListener
{
    private const long JitKeyword = 0x10;
    private const long CompilationDiagnosticKeyword = 0x2000000000;
    private const long TypeDiagnosticKeyword = 0x8000000000;

    public static bool HearsFirstUse =>
        SlowFrames.IsAsked && Environment.GetEnvironmentVariable("ZENTOR_FIRST_USE") is not null;

    private readonly ConcurrentQueue<Compiled> _compiled = new();

    /// <summary>The system's number for the thread that makes this, as the runtime's events give it.</summary>
    public ulong ThreadOfMaker { get; } = (ulong)GetThreadId();

    public IReadOnlyCollection<Compiled> All => _compiled;

    /// <summary>
    /// Each lookup of a method's precompiled code and each stage of a type's loading on the main thread, with
    /// ZENTOR_FIRST_USE; a method or type may come more than once, under its one id.
    /// </summary>
    public IReadOnlyCollection<FirstUse> FirstUses => _firstUses;

    private readonly ConcurrentQueue<FirstUse> _firstUses = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(
                source,
                EventLevel.Verbose,
                (EventKeywords)(JitKeyword | (HearsFirstUse ? CompilationDiagnosticKeyword | TypeDiagnosticKeyword : 0))
            );
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name)
            return;
        var isLookup = name.StartsWith("R2RGetEntryPoint", StringComparison.Ordinal) && !name.Contains("Start");
        if (isLookup || name.StartsWith("TypeLoadStop", StringComparison.Ordinal))
        {
            if ((ulong)e.OSThreadId == ThreadOfMaker)
                _firstUses.Enqueue(
                    new FirstUse(e.TimeStamp.ToUniversalTime(), IdOf(e, isLookup ? "MethodID" : "TypeID"), !isLookup)
                );
            return;
        }
        if (!name.StartsWith("MethodJittingStarted", StringComparison.Ordinal))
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

    private static ulong IdOf(EventWrittenEventArgs e, string field) =>
        e.PayloadNames?.IndexOf(field) is >= 0 and var index ? Convert.ToUInt64(e.Payload![index]) : 0;

    internal readonly record struct FirstUse(DateTime At, ulong Id, bool IsType);

    internal readonly record struct Compiled(DateTime At, ulong Thread, string Type, string Method, nint Handle);
}
