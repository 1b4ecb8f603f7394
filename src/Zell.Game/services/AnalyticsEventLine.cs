/*
 * Builds one event as a compact JSON object in memory and returns it without a trailing newline;
 * line breaks inside values are escaped, so the result stays on one line.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Zell;

/// <summary>One recorded event as a line of JSON: its number in the run, the user, the name and the parameters.</summary>
public static class AnalyticsEventLine
{
    public static string Format(long sequence, string userId, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must end before
        // the stream is read.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("seq", sequence);
            json.WriteString("user", userId);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case int i: json.WriteNumber(p.Name, i); break;
                    // WriteNumber throws on NaN and infinities, so those fall to the next case and
                    // become strings such as "NaN".
                    case float f when float.IsFinite(f): json.WriteNumber(p.Name, f); break;
                    case float f: json.WriteString(p.Name, f.ToString(CultureInfo.InvariantCulture)); break;
                    default: json.WriteString(p.Name, Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
