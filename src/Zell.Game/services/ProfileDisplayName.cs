using System.Globalization;
using System.Text;

namespace Zell;

/// <summary>Turns any text (a typed name, the system's user name) into a short one-line profile name.</summary>
public static class ProfileDisplayName
{
    public const int MaxLength = 24;
    public const string Fallback = "Player";

    /// <summary>Control characters dropped, white space collapsed, at most <see cref="MaxLength"/> characters; "Player" when nothing is left.</summary>
    public static string Sanitise(string? text)
    {
        var cleaned = new StringBuilder();
        var count = 0;
        var pendingSpace = false;
        var elements = StringInfo.GetTextElementEnumerator(text ?? "");
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (string.IsNullOrWhiteSpace(element) || element.Any(char.IsControl))
            {
                pendingSpace = count > 0;
                continue;
            }
            var needed = pendingSpace ? 2 : 1;
            if (count + needed > MaxLength) break;
            if (pendingSpace) cleaned.Append(' ');
            cleaned.Append(element);
            count += needed;
            pendingSpace = false;
        }
        return cleaned.Length == 0 ? Fallback : cleaned.ToString();
    }
}
