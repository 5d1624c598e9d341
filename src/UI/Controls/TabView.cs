namespace Corvani.UI.Controls;

/// <summary>
/// A set of tabs showing one content page at a time. <see cref="Open"/> switches with the animations, one
/// switch at a time, keeping only the latest request made meanwhile; <see cref="Show"/> switches at once.
/// </summary>
public class TabView : Element
{
    public List<Tab> Tabs = [];

    private Tab? _openedTab;
    private Tab? _nextTab;
    private bool _isTransition;

    public Tab? OpenedTab => _openedTab;

    public bool IsTransition => _isTransition;

    /// <summary>Animated switch to <paramref name="tab"/>; with no tab open yet, the tab opens directly.</summary>
    public void Open(Tab tab)
    {
        if (_isTransition)
        {
            _nextTab = tab;
            return;
        }
        if (ReferenceEquals(tab, _openedTab))
            return;
        _isTransition = true;
        if (_openedTab is null)
        {
            OpenNext(tab);
            return;
        }
        _openedTab.Close(() => OpenNext(tab));
    }

    /// <summary>Instant switch to the tab at <paramref name="tabIndex"/>, regardless of a running switch.</summary>
    public void Show(int tabIndex, bool updateIfSelected)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tabIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(tabIndex, Tabs.Count);
        var tab = Tabs[tabIndex];
        if (ReferenceEquals(tab, _openedTab))
        {
            if (updateIfSelected)
                tab.OpenInstantly();
            return;
        }
        _openedTab?.CloseInstantly();
        _openedTab = tab;
        tab.OpenInstantly();
    }

    /// <summary>Shows only the opened tab's content while active, then switches the view itself.</summary>
    public void SetActive(bool isActive)
    {
        foreach (var tab in Tabs)
            tab.Content?.SceneObject.SetActive(isActive && ReferenceEquals(tab, _openedTab));
        SceneObject.SetActive(isActive);
    }

    public virtual void OnInit()
    {
    }

    protected override void OnCreate()
    {
        foreach (var tab in Tabs)
        {
            tab.Init();
            tab.Click += () => Open(tab);
        }
        OnInit();
    }

    private void OpenNext(Tab tab)
    {
        _openedTab = tab;
        tab.Open(() =>
        {
            _isTransition = false;
            if (_nextTab is { } next)
                Open(next);
            _nextTab = null;
        });
    }
}
