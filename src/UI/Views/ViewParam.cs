namespace Corvani.UI.Views;

/// <summary>
/// The parameters of one open request: four callbacks that popups and message boxes call at the four moments
/// of their life, and a string-keyed dictionary in which the first value stored under a key wins.
/// </summary>
public class ViewParam
{
    public Action? Open;
    public Action? Opened;
    public Action? Close;
    public Action? Closed;

    private Dictionary<string, object>? _param;

    public ViewParam() => _param = [];

    public ViewParam(string key, object data) => _param = new Dictionary<string, object> { [key] = data };

    /// <summary>The stored value; the key must be present.</summary>
    public object this[string key] => _param![key];

    /// <summary>Stores the pair unless the key is already present.</summary>
    public void Add(string key, object data)
    {
        _param ??= [];
        _param.TryAdd(key, data);
    }

    public bool ContainsKey(string key) => _param is not null && _param.ContainsKey(key);
}
