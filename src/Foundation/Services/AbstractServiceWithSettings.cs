namespace Quorvel.Services;

/// <summary>A service that start-up code hands its settings to; before that, one may only subscribe to it.</summary>
public abstract class AbstractServiceWithSettings<TService, TSettings> : AbstractService<TService>
    where TService : AbstractServiceWithSettings<TService, TSettings>
{
    private bool _initialized;

    public virtual bool Initialized => _initialized;

    protected TSettings Settings { get; private set; } = default!;

    public virtual void Initialize(TSettings settings)
    {
        Settings = settings;
        OnInitialize();
        _initialized = true;
        OnAfterInitialized();
    }

    protected virtual void OnInitialize() { }

    protected virtual void OnAfterInitialized() { }

    protected virtual void AssertInitialized()
    {
        if (!_initialized)
            throw new InvalidOperationException($"{typeof(TService).Name} not initialized.");
    }
}
