using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;

namespace Quorvel.Platform;

/// <summary>
/// One running game: its frame loop and the state behind the platform's static entry points. The host creates it on
/// the main thread and calls <see cref="Step"/> once for each frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private static int _moduleTypeCount;

    private readonly Action[][] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<Action>())];
    private readonly Stack<IDisposable> _disposableModules = [];
    private readonly MainThreadContext _mainThread = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ComponentScheduler _components;
    private object?[] _modules = new object?[32];

    public Runtime(RuntimeOptions options)
        : this(options, aside: false) { }

    private Runtime(RuntimeOptions options, bool aside)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another runtime is still running.");

        _current = this;
        Options = options;
        // The process's own switches, such as a data folder held by another copy, stay the running game's.
        if (!aside)
            Application.Start(options);
        StartedAt = options.Clock.UtcNow;
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        _components = Module<ComponentScheduler>();
        Module<SceneDirectory>();
        Module<RoutineScheduler>();
    }

    /// <summary>
    /// A runtime beside the running one, with scenes, pools, random sources and clocks of its own, for work that must
    /// leave the running game as it was. It is current only between <see cref="Enter"/> and the end of that scope, on
    /// the thread that made it, and is disposed there too. Statics outside the runtime are the caller's to keep.
    /// </summary>
    public static Runtime Aside(RuntimeOptions options)
    {
        var running = _current;
        var context = SynchronizationContext.Current;
        _current = null;
        try
        {
            return new Runtime(options, aside: true);
        }
        finally
        {
            _current = running;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    /// <summary>Makes this runtime current until the scope ends, and then the one that was current before it.</summary>
    public Scope Enter()
    {
        var scope = new Scope(_current, SynchronizationContext.Current);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        return scope;
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public static bool IsRunning => _current is not null;

    public RuntimeOptions Options { get; }

    /// <summary>The wall clock's reading when the game started.</summary>
    public DateTime StartedAt { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Set by <see cref="Application.Quit"/>; the host then disposes the runtime.</summary>
    public bool IsQuitRequested { get; internal set; }

    /// <summary>What the process should end with: 0, unless a quit was asked because the game cannot go on.</summary>
    public int ExitCode { get; internal set; }

    internal FrameTimes Times { get; } = new();

    /// <summary>This runtime's one <typeparamref name="T"/>, created on first use and disposed with the runtime.</summary>
    public T Module<T>()
        where T : class, new()
    {
        var slot = ModuleSlot<T>.Index;
        return slot < _modules.Length && _modules[slot] is T module ? module : CreateModule<T>(slot);
    }

    /// <summary>Runs an action in every frame, after the components' own callbacks of that phase.</summary>
    public void On(FramePhase phase, Action action) => _phases[(int)phase] = [.. _phases[(int)phase], action];

    /// <summary>Told where each step stands; while none is set, a step runs as it would without one.</summary>
    public IFrameWatcher? Watcher { get; set; }

    public void Step(float realSeconds)
    {
        Watcher?.StepBegan();
        Times.Advance(realSeconds, Options.CapsLongFrames);
        _mainThread.RunQueued();
        Watcher?.QueuedRan();
        Run(FramePhase.Input);

        while (Times.TakeFixedStep())
        {
            _components.FixedUpdate();
            Run(FramePhase.FixedUpdate);
        }

        _components.Update();
        Run(FramePhase.Update);
        Run(FramePhase.Routines);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        _components.LateUpdate();
        Run(FramePhase.LateUpdate);
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        RunCallbacks(FramePhase.EndOfFrame);
        _components.FinishDestroys();
        Watcher?.PhaseEnded(FramePhase.EndOfFrame);
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public void SetPaused(bool paused) => Module<ApplicationState>().SetPaused(paused);

    public void SetFocused(bool focused) => Module<ApplicationState>().SetFocused(focused);

    /// <summary>Tells the game the size, in pixels, of the surface that it is drawn on.</summary>
    public void Resize(int width, int height) => Module<ScreenState>().Resize(width, height);

    /// <summary>Quits in order: the quit is announced, every scene is destroyed, then the modules are released.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        Module<ApplicationState>().AnnounceQuit();
        Module<SceneDirectory>().UnloadAll();
        while (_disposableModules.TryPop(out var module))
            EngineLog.Guard(module.Dispose);

        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }

    /// <summary>The runtime and the synchronisation context that were current before <see cref="Enter"/>.</summary>
    public readonly struct Scope(Runtime? previous, SynchronizationContext? context) : IDisposable
    {
        public void Dispose()
        {
            _current = previous;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    private void Run(FramePhase phase)
    {
        RunCallbacks(phase);
        Watcher?.PhaseEnded(phase);
    }

    private void RunCallbacks(FramePhase phase)
    {
        foreach (var action in _phases[(int)phase])
            EngineLog.Guard(action);
    }

    private T CreateModule<T>(int slot)
        where T : class, new()
    {
        var module = new T();
        if (slot >= _modules.Length)
            Array.Resize(ref _modules, slot * 2);
        _modules[slot] = module;
        if (module is IDisposable disposable)
            _disposableModules.Push(disposable);
        return module;
    }

    private static class ModuleSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _moduleTypeCount) - 1;
    }
}
