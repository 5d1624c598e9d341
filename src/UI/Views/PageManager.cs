/*
 * Gives callers a stateless entry to pages: Open turns its type argument into the Type that
 * BasePage expects, and the load methods hand back an enumerator for the caller to run.
 */
using System.Collections;

namespace Corvani.UI.Views;

/// <summary>Forwards to <see cref="BasePage"/>.</summary>
public static class PageManager
{
    public static void Open<T>(ViewParam? param = null) where T : BasePage => BasePage.Open(typeof(T), param);

    public static void OpenLoadingPage(ViewParam? param) => BasePage.OpenLoadingPage(param);

    public static IEnumerator LoadAll() => BasePage.LoadAll(null);

    public static IEnumerator LoadAll(Action? complete) => BasePage.LoadAll(complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) => BasePage.LoadAll(predicate, complete);

    /// <summary>
    /// The null stands for the complete callback, so a caller learns of the end only by waiting for
    /// the enumerator.
    /// </summary>
    public static IEnumerator Load<T>() where T : BasePage => BasePage.Load<T>(null);

    public static IEnumerator Load<T>(Action? complete) where T : BasePage => BasePage.Load<T>(complete);

    public static IEnumerator LoadLoadingPage() => BasePage.LoadLoadingPage();
}
