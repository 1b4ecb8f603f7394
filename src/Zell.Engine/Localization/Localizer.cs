using Zell.Engine.Core;

namespace Zell.Engine.Localization;

/// <summary>
/// The current language and the term table. A term missing in the current language falls back to
/// English, and an unknown term to its key; each fallback is logged once.
/// </summary>
public sealed class Localizer
{
    public const string ContentTable = "localization/terms.tsv";
    private readonly Logger log;
    private TermTable? table;

    public Localizer(Logger log) => this.log = log;

    public string CurrentLanguage { get; private set; } = LanguageCodes.English;

    /// <summary>Raised after the current language changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>The table in use; the content folder's table is read the first time it is needed.</summary>
    public TermTable Table => table ??= LoadContentTable();

    public void Use(TermTable terms)
    {
        table = ReportProblems(terms);
        LanguageChanged?.Invoke();
    }

    public void SetLanguage(string code)
    {
        if (code == CurrentLanguage) return;
        CurrentLanguage = code;
        LanguageChanged?.Invoke();
    }

    public string Lookup(string key)
    {
        var text = Table.Get(key, CurrentLanguage);
        if (text is not null) return text;
        if (!Table.Contains(key))
        {
            log.Once($"term:{key}", $"Unknown term '{key}'; showing the key.", LogLevel.Warning);
            return key;
        }
        text = Table.Get(key, LanguageCodes.English);
        if (text is not null)
        {
            log.Once($"term:{key}:{CurrentLanguage}", $"Term '{key}' has no '{CurrentLanguage}' text; showing English.", LogLevel.Warning);
            return text;
        }
        log.Once($"term:{key}:en", $"Term '{key}' has no English text; showing the key.", LogLevel.Warning);
        return key;
    }

    private TermTable LoadContentTable()
    {
        var path = ContentRoot.PathOf(ContentTable);
        if (!File.Exists(path))
        {
            log.Warning($"No localization table at {path}.");
            return TermTable.Empty;
        }
        return ReportProblems(TermTable.Load(path, LanguageCodes.All));
    }

    private TermTable ReportProblems(TermTable terms)
    {
        foreach (var problem in terms.Problems) log.Warning($"Localization table: {problem}");
        return terms;
    }
}
