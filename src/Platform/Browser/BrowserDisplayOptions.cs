namespace Platform.Browser;

/// <summary>How the in-app browser shows a page: whether the user may follow links, and whether HTML input tags work.</summary>
public readonly record struct BrowserDisplayOptions(bool NavigationEnabled, bool InputHtmlTagsEnabled);
