using System.Globalization;
using System.Text;

namespace Zell;

/// <summary>
/// The JSON texts of the platform events, laid out the way the platform's event viewer shows
/// them. Every string value is escaped, so a payload is valid JSON whatever text it carries.
/// </summary>
public static class OrvanaPayload
{
    public const string PROGRESS_EVENT = "inGame.Progress";
    public const string FAILURE_EVENT = "inGame.Failure";
    public const string ACTION_EVENT = "inGame.Action";
    public const string GAME_COMPLETE_EVENT = "inGame.GameComplete";

    private const string Indent = "\n          ";
    private const string WideIndent = "\n            ";

    public static string Progress(string type, string name, string outcome) =>
        Indent + "{\"progressionType\": " + Quote(type) + "," +
        Indent + "\"progressionName\": " + Quote(name) + "," +
        Indent + "\"progressionOutcome\": " + Quote(outcome) + "}";

    public static string Failure(string type, string name, string outcome) =>
        Indent + "{\"failureType\": " + Quote(type) + "," +
        Indent + "\"failureName\": " + Quote(name) + "," +
        Indent + "\"failureOutcome\": " + Quote(outcome) + "}";

    /// <summary>An action with a count of one.</summary>
    public static string Action(string name, string receiver, string outcome) =>
        Indent + "{\"actionName\": " + Quote(name) + "," +
        Indent + "\"actionReceiver\": " + Quote(receiver) + "," +
        Indent + "\"actionOutcome\": " + Quote(outcome) + "," +
        Indent + "\"count\": 1}";

    /// <summary>An action whose count comes from the game; its later members sit two spaces deeper.</summary>
    public static string CountedAction(string name, string receiver, string outcome, int count) =>
        Indent + "{\"actionName\": " + Quote(name) + "," +
        WideIndent + "\"actionReceiver\": " + Quote(receiver) + "," +
        WideIndent + "\"actionOutcome\": " + Quote(outcome) + "," +
        WideIndent + "\"count\": " + count.ToString(CultureInfo.InvariantCulture) + " }";

    public const string Empty = "{}";

    /// <summary>A JSON string literal: quotes, backslashes and control characters escaped.</summary>
    public static string Quote(string value)
    {
        var s = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': s.Append("\\\""); break;
                case '\\': s.Append("\\\\"); break;
                case '\n': s.Append("\\n"); break;
                case '\r': s.Append("\\r"); break;
                case '\t': s.Append("\\t"); break;
                default:
                    if (char.IsControl(c)) s.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else s.Append(c);
                    break;
            }
        }
        return s.Append('"').ToString();
    }
}
