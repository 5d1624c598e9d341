/*
 * Builds the JSON texts that a tools library hands to its receiver. Event and AsyncAnswer each
 * pass a callback to Write, which wraps the callback's properties in one object. AsyncAnswer runs
 * Write twice, so its answer is a JSON string inside the outer event and the receiver parses
 * twice.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Platform.Tools;

/// <summary>The event texts a tools library sends: their keys, operation names and JSON form.</summary>
public static class ToolsEvents
{
    public const string DEVICE_APP_SET_ID = "receivedDeviceAppSetId";
    public const string INSTALL_REFERER = "receivedInstallReferer";
    public const string ASYNC_VALUE = "receivedAsyncValue";
    public const string ANR = "receivedANR";

    public const string OPERATION_GET = "get";
    public const string OPERATION_SET = "set";
    public const string OPERATION_REMOVE = "remove";

    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>{"key": key, "value": value}.</summary>
    public static string Event(string key, string? value) => Write(writer =>
    {
        writer.WriteString("key", key);
        writer.WriteString("value", value);
    });

    /// <summary>The "receivedAsyncValue" event of one answer: its value is {"operation", "key", "value"} as text.</summary>
    public static string AsyncAnswer(string operation, string key, string? value) => Event(ASYNC_VALUE, Write(writer =>
    {
        writer.WriteString("operation", operation);
        writer.WriteString("key", key);
        // A null value is written as JSON null, not as an empty string.
        writer.WriteString("value", value);
    }));

    private static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than the text, so Length
        // bounds the decoding.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
