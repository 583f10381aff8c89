namespace Quorvel.Platform.Animation.StateMachines;

/// <summary>
/// Plays clips as its parameters demand, so that code says what is the case and content says how that looks. Each
/// chart runs beside the others, and starts over from its entry when the component is enabled again.
/// </summary>
public sealed class StateAnimator : AnimatedComponent
{
    private readonly Dictionary<string, int> _values = [];
    private readonly HashSet<string> _triggers = [];
    private Layer[]? _layers;

    /// <summary>Charts that run side by side should animate different properties.</summary>
    public List<StateChart> Charts { get; set; } = [];

    public float Speed { get; set; } = 1f;

    private Layer[] Layers => _layers ??= [.. Charts.Select(chart => new Layer(this, chart))];

    public bool GetBool(string parameter) => GetInteger(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    public int GetInteger(string parameter) => _values.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value) => _values[parameter] = value;

    /// <summary>A trigger stays set until a transition uses it up, or the component is disabled.</summary>
    public void SetTrigger(string parameter) => _triggers.Add(parameter);

    public void ResetTrigger(string parameter) => _triggers.Remove(parameter);

    /// <summary>Null until the chart has been entered, in the first update.</summary>
    public ClipState? GetCurrentState(int chart = 0) => Layers[chart].Current;

    /// <summary>Cuts to a state, whatever the transitions say.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (FindLayer(state) is { } layer)
            layer.Enter(state, fadeSeconds: 0f, normalizedTime);
        else
            EngineLog.Error($"{this} has no state named '{state}'.");
    }

    /// <summary>Advances by hand. With zero seconds, it brings the pose into line with the parameters at once.</summary>
    public void Update(float seconds)
    {
        foreach (var layer in Layers)
            layer.Advance(seconds);
        foreach (var layer in Layers)
            layer.UseUpTriggers();
    }

    internal bool IsTriggered(string parameter) => _triggers.Contains(parameter);

    protected override void OnDisable()
    {
        _triggers.Clear();
        foreach (var layer in Layers)
            layer.Leave();
    }

    private protected override void Advance(float seconds) => Update(seconds * Speed);

    private Layer? FindLayer(string state) => Array.Find(Layers, layer => layer.HasState(state));
}
