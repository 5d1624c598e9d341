using Engine.Services.JavaInterop;
using Platform.Browser;

namespace NuvoKIDS.Browser;

/// <summary>How the in-app browser shows a page: page navigation and HTML input tags on or off.</summary>
public struct DisplayOptions(bool navigation_enabled, bool input_html_tags_enabled)
{
    public const string ANDROID_CLASS = "com.nuvokids.inappbrowser.data.DisplayOptions";

    public bool navigation_enabled = navigation_enabled;
    public bool input_html_tags_enabled = input_html_tags_enabled;

    /// <summary>Both off.</summary>
    public static DisplayOptions GetDefaultOptions() => new(false, false);

    /// <summary>The Java options object, made with its no-argument constructor; null where Java has no such class.</summary>
    public readonly IJavaObject? ToAndroidJavaObject(IJavaInterop java)
    {
        ArgumentNullException.ThrowIfNull(java);
        var options = java.Construct(ANDROID_CLASS);
        options?.Set("navigation_enabled", navigation_enabled);
        options?.Set("input_html_tags_enabled", input_html_tags_enabled);
        return options;
    }

    internal readonly BrowserDisplayOptions ToPlatform() => new(navigation_enabled, input_html_tags_enabled);
}
