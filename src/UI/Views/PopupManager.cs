/*
 * Gives callers a stateless entry to popups; the load methods return enumerators that do nothing
 * until a routine runs them.
 */
using System.Collections;

namespace Corvani.UI.Views;

/// <summary>Forwards to <see cref="BasePopup"/>.</summary>
public static class PopupManager
{
    public static void Open<T>(ViewParam? param = null, bool closeLast = false) where T : BasePopup =>
        BasePopup.Open(typeof(T), param, closeLast);

    /// <summary>
    /// Null is the complete callback here; without a predicate, each class in TypePath is loaded.
    /// </summary>
    public static IEnumerator LoadAll() => BasePopup.LoadAll(null);

    public static IEnumerator LoadAll(Action? complete) => BasePopup.LoadAll(complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) => BasePopup.LoadAll(predicate, complete);
}
