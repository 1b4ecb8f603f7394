namespace Zell.Engine.Localization;

/// <summary>
/// Texts by term key and language code, read from a tab-separated table: a header row "key" and
/// one column per language, then one row per term. Reading never throws on bad content; it
/// keeps what it can and lists the problems.
/// </summary>
public sealed class TermTable
{
    public const string KeyColumn = "key";
    private readonly Dictionary<string, string[]> rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> columns = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    private TermTable() { }

    public static TermTable Empty { get; } = new();

    public IReadOnlyList<string> Problems => problems;

    public IReadOnlyCollection<string> Keys => rows.Keys;

    public IReadOnlyCollection<string> Languages => columns.Keys;

    public bool Contains(string key) => rows.ContainsKey(key);

    /// <summary>The text of a term in a language, or null when the term or its text in that language is missing.</summary>
    public string? Get(string key, string language)
    {
        if (!rows.TryGetValue(key, out var cells) || !columns.TryGetValue(language, out var column)) return null;
        var text = cells[column];
        return text.Length > 0 ? text : null;
    }

    /// <param name="expectedLanguages">Columns the table must have; each one missing is a problem.</param>
    public static TermTable Parse(string content, IReadOnlyList<string> expectedLanguages)
    {
        var table = new TermTable();
        var lines = content.Replace("\r\n", "\n").Split('\n');
        if (lines.Length == 0 || lines[0].Length == 0)
        {
            table.problems.Add("The table is empty.");
            return table;
        }
        var header = lines[0].TrimStart('\uFEFF').Split('\t');
        if (header[0] != KeyColumn) table.problems.Add($"The first column is '{header[0]}', expected '{KeyColumn}'.");
        for (var c = 1; c < header.Length; c++)
        {
            if (!table.columns.TryAdd(header[c], c - 1)) table.problems.Add($"Language column '{header[c]}' appears twice.");
        }
        foreach (var code in expectedLanguages)
            if (!table.columns.ContainsKey(code)) table.problems.Add($"Missing language column '{code}'.");

        for (var n = 1; n < lines.Length; n++)
        {
            if (lines[n].Length == 0) continue;
            var cells = lines[n].Split('\t');
            var key = cells[0];
            if (key.Length == 0)
            {
                table.problems.Add($"Line {n + 1} has no key.");
                continue;
            }
            if (cells.Length != header.Length)
                table.problems.Add($"Line {n + 1} ('{key}') has {cells.Length} cells, expected {header.Length}.");
            var texts = new string[header.Length - 1];
            for (var c = 1; c < header.Length; c++) texts[c - 1] = c < cells.Length ? Unescape(cells[c]) : "";
            if (!table.rows.TryAdd(key, texts)) table.problems.Add($"Duplicate key '{key}' on line {n + 1}.");
        }
        return table;
    }

    /// <summary>Reads a table file; every problem, a file that cannot be read included, names the file.</summary>
    public static TermTable Load(string path, IReadOnlyList<string> expectedLanguages)
    {
        TermTable table;
        try
        {
            table = Parse(File.ReadAllText(path, System.Text.Encoding.UTF8), expectedLanguages);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            table = new TermTable();
            table.problems.Add($"The file could not be read: {e.Message}");
        }
        for (var i = 0; i < table.problems.Count; i++) table.problems[i] = $"{path}: {table.problems[i]}";
        return table;
    }

    /// <summary>Cells write a line break as "\n" so that one term stays on one row.</summary>
    private static string Unescape(string cell) => cell.Replace("\\n", "\n");
}
