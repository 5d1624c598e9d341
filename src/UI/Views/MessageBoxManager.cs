/*
 * Gives callers a stateless entry to message boxes, turning the type argument of Open into the
 * Type that BaseMessageBox expects and handing load enumerators back for the caller to run.
 */
using System.Collections;

namespace Corvani.UI.Views;

/// <summary>Forwards to <see cref="BaseMessageBox"/>.</summary>
public static class MessageBoxManager
{
    public static void Open<T>(ViewParam? param = null) where T : BaseMessageBox => BaseMessageBox.Open(typeof(T), param);

    public static IEnumerator LoadAll() => BaseMessageBox.LoadAll(null);

    public static IEnumerator LoadAll(Action? complete) => BaseMessageBox.LoadAll(complete);

    public static IEnumerator LoadAll(Func<Type, bool>? predicate, Action? complete) => BaseMessageBox.LoadAll(predicate, complete);
}
