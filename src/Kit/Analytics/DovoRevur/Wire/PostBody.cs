using System.Text;

namespace NuvoKIDS.NuvoPulse;

/// <summary>
/// The body of one telemetry POST: <c>{"value_schema": "…","records": [{"value":{…}},…]}</c>, one blank after
/// those two colons and none elsewhere, built in one reused builder (main thread only).
/// </summary>
public sealed class PostBody
{
    private readonly StringBuilder _builder = new(1024);

    public string Generate(IReadOnlyList<DovoRevurEvent> events, string? value_schema)
    {
        ArgumentNullException.ThrowIfNull(events);
        var body = _builder.Clear();
        body.Append('{');
        if (!string.IsNullOrEmpty(value_schema))
        {
            body.Append("\"value_schema\": \"");
            TelemetryFormat.AppendEscaped(body, value_schema);
            body.Append("\",");
        }
        body.Append("\"records\": [");
        for (var i = 0; i < events.Count; i++)
        {
            if (i > 0)
                body.Append(',');
            body.Append("{\"value\":").Append(events[i].ToJson()).Append('}');
        }
        body.Append("]}");
        return body.ToString();
    }
}
