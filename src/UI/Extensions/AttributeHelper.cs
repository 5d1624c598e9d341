using System.Reflection;

namespace Corvani.UI.Extensions;

/// <summary>Fields through the class hierarchy and the attributes declared on members themselves.</summary>
public static class AttributeHelper
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The fields declared by <paramref name="t"/>, then those of its base class, and so on up to the root.</summary>
    public static IEnumerable<FieldInfo> GetAllFields(Type? t)
    {
        for (var type = t; type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(DeclaredFields))
                yield return field;
        }
    }

    /// <summary>The same sequence as <see cref="GetAllFields"/>, as a list; <typeparamref name="T"/> does not filter it.</summary>
    public static List<FieldInfo> GetFields<T>(Type type) => GetAllFields(type).ToList();

    /// <summary>The field's value on <paramref name="owner"/> when it is a <typeparamref name="T"/>, else none.</summary>
    public static T? GetFieldValue<T>(object owner, FieldInfo field) where T : class
    {
        ArgumentNullException.ThrowIfNull(field);
        return field.GetValue(field.IsStatic ? null : owner) as T;
    }

    public static bool IsExistFieldAttribute<T>(FieldInfo field) where T : Attribute => GetFieldAttribute<T>(field) is not null;

    public static bool IsExistFieldAttribute<T>(FieldInfo field, out T? attribute) where T : Attribute
    {
        attribute = GetFieldAttribute<T>(field);
        return attribute is not null;
    }

    public static T? GetFieldAttribute<T>(FieldInfo field) where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(field);
        return field.GetCustomAttributes(false).OfType<T>().FirstOrDefault();
    }

    public static T? GetClassAttribute<T>(Type type) where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetCustomAttributes(false).OfType<T>().FirstOrDefault();
    }
}
