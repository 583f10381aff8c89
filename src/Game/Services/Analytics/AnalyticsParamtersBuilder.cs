namespace Zentor.Services.Analytics;

/// <summary>The parameters of one social network event, with the level, when there is one, added last.</summary>
public sealed class AnalyticsParamtersBuilder
{
    public const string LevelKey = "social_level";

    private readonly Dictionary<string, object> _data = [];
    private int _level = -1;

    public AnalyticsParamtersBuilder SetLevel(int level)
    {
        _level = level;
        return this;
    }

    /// <exception cref="ArgumentException">The key is already there.</exception>
    public AnalyticsParamtersBuilder Add(string key, object value)
    {
        _data.Add(key, value);
        return this;
    }

    public Dictionary<string, object> BuildForSocialSdk()
    {
        if (_level < 0)
            return _data;
        return new Dictionary<string, object>(_data) { [LevelKey] = _level + 1 };
    }
}
