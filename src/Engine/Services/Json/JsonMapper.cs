using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Services.Json;

/// <summary>
/// Maps objects to and from JSON by field name: public fields map under their exact names, properties are not
/// mapped. Keys missing from the text keep the values the object was constructed with; unknown keys are ignored;
/// a value of the wrong type, or a text that is not JSON, throws <see cref="JsonMappingException"/>.
/// Enumerations travel as their numbers.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Pretty = CreateOptions(indented: true);

    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        try
        {
            return JsonSerializer.Deserialize(json, type, Compact);
        }
        catch (JsonException e)
        {
            throw new JsonMappingException(e.Message, e.Path, e);
        }
        catch (NotSupportedException e)
        {
            throw new JsonMappingException(e.Message, null, e);
        }
    }

    /// <summary>The JSON text of <paramref name="value"/>; <paramref name="pretty"/> indents by four spaces.</summary>
    public static string ToJson(object? value, bool pretty = false)
    {
        if (value is null)
            return "null";
        return JsonSerializer.Serialize(value, value.GetType(), pretty ? Pretty : Compact);
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            IndentSize = 4,
            // Texts go to files and servers, not into HTML: keep non-ASCII and '+', '<', '&' readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void FieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is not FieldInfo)
                typeInfo.Properties.RemoveAt(i);
        }
    }
}
