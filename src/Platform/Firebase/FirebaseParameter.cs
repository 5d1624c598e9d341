/*
 * Carries one event parameter as a tagged value: the constructor overload chosen by the argument's
 * type sets Kind and the matching value property, leaving the other two at their defaults. Readers
 * check Kind first, because a LongValue of 0 may only mean another kind. ValueText makes that
 * check itself.
 */
using System.Globalization;

namespace Platform.Firebase;

/// <summary>One event parameter: a name with a string, an integer or a double value.</summary>
public readonly record struct FirebaseParameter
{
    public FirebaseParameter(string name, string value)
    {
        Name = name;
        Kind = FirebaseParameterKind.String;
        StringValue = value;
    }

    /// <summary>
    /// An int argument binds here rather than to the double overload, so 3 is stored as Long and
    /// 3.0 as Double.
    /// </summary>
    public FirebaseParameter(string name, long value)
    {
        Name = name;
        Kind = FirebaseParameterKind.Long;
        LongValue = value;
    }

    public FirebaseParameter(string name, double value)
    {
        Name = name;
        Kind = FirebaseParameterKind.Double;
        DoubleValue = value;
    }

    public string Name { get; }

    public FirebaseParameterKind Kind { get; }

    /// <summary>
    /// Null in a default struct too, whose Kind is String; ValueText then gives empty text.
    /// </summary>
    public string? StringValue { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    /// <summary>The value as invariant text.</summary>
    public string ValueText => Kind switch
    {
        FirebaseParameterKind.String => StringValue ?? "",
        FirebaseParameterKind.Long => LongValue.ToString(CultureInfo.InvariantCulture),
        _ => DoubleValue.ToString("R", CultureInfo.InvariantCulture),
    };
}
