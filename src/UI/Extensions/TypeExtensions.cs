/*
 * Tests whether a type implements an interface by searching the list that reflection returns.
 */
namespace Corvani.UI.Extensions;

public static class TypeExtensions
{
    /// <summary>Whether <paramref name="type"/> implements <paramref name="interfaceType"/>, directly or inherited.</summary>
    public static bool ImplementsInterface(this Type type, Type interfaceType)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Needs an exact match: an interface does not list itself, and an open generic such as
        // IEnumerable<> does not match IEnumerable<int>.
        return Array.IndexOf(type.GetInterfaces(), interfaceType) >= 0;
    }

    public static bool ImplementsInterface<T>(this Type type) => type.ImplementsInterface(typeof(T));
}
