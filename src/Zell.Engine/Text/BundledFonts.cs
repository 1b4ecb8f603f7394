using SkiaSharp;
using Topten.RichTextKit;

namespace Zell.Engine.Text;

/// <summary>
/// The Noto faces shipped in the content folder. The Latin face is the primary one; every other
/// character falls back to the first bundled face that has it, with the CJK face of the text's
/// language tried before the other CJK forms. A face that fails to load is left out and reported
/// once with its path; texts that needed it fall back to the faces that did load.
/// </summary>
public sealed class BundledFonts
{
    private static readonly string[] ScriptFiles = { "NotoSansArabic-Regular.ttf", "NotoSansHebrew-Regular.ttf", "NotoSansThai-Regular.ttf" };
    private static readonly string[] CjkForms = { "SC", "TC", "JP", "KR" };
    private static readonly Lazy<BundledFonts> SharedInstance = new(() => new BundledFonts(Core.ContentRoot.PathOf("fonts")));

    private readonly SKTypeface[] scriptFaces;
    private readonly Dictionary<string, SKTypeface> cjkFaces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (SKTypeface Face, SKFont Probe)[]> fallbackOrder = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    internal BundledFonts(string folder)
    {
        var primary = Load(folder, "NotoSans-Regular.ttf");
        scriptFaces = ScriptFiles.Select(f => Load(folder, f)).OfType<SKTypeface>().ToArray();
        foreach (var form in CjkForms)
            if (Load(folder, $"NotoSansCJK{form}-Regular.otf") is { } face) cjkFaces[form] = face;
        // Without the Latin face, Latin text falls back to the system's default face rather than to none.
        Primary = primary ?? SKTypeface.Default;
        Mapper = new BundledFontMapper(Primary);
    }

    // The layout engine's fallback is one for the whole process; it asks the faces of the layout in progress.
    static BundledFonts() => FontFallback.CharacterMatcher = new BundledCharacterMatcher();

    /// <summary>The faces under the game's content folder, loaded once per process.</summary>
    public static BundledFonts Shared => SharedInstance.Value;

    public SKTypeface Primary { get; }

    /// <summary>One line per face that failed to load, naming its file.</summary>
    public IReadOnlyList<string> Problems => problems;

    public FontMapper Mapper { get; }

    /// <summary>
    /// The language of the text being laid out on this thread. The layout engine asks its fallback
    /// for faces without saying for which text, and layout runs synchronously, so the layouter
    /// sets this around each layout.
    /// </summary>
    [ThreadStatic]
    internal static string? LayoutLanguage;

    /// <summary>The faces of the text being laid out on this thread, set by the layouter beside <see cref="LayoutLanguage"/>.</summary>
    [ThreadStatic]
    internal static BundledFonts? LayoutFonts;

    /// <summary>The first bundled face that has the code point, or null.</summary>
    public SKTypeface? FaceFor(int codePoint, string language)
    {
        foreach (var (face, probe) in FallbackOrder(language))
            if (probe.ContainsGlyph(codePoint)) return face;
        return null;
    }

    private (SKTypeface Face, SKFont Probe)[] FallbackOrder(string language)
    {
        var form = LanguageScripts.CjkForm(language);
        lock (fallbackOrder)
        {
            if (fallbackOrder.TryGetValue(form, out var order)) return order;
            order = new[] { Primary }.Concat(scriptFaces)
                .Concat(CjkForms.Where(f => f == form).Concat(CjkForms.Where(f => f != form))
                    .Where(cjkFaces.ContainsKey).Select(f => cjkFaces[f]))
                .Distinct()
                .Select(face => (face, new SKFont(face))).ToArray();
            fallbackOrder[form] = order;
            return order;
        }
    }

    private SKTypeface? Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face is null || face.GlyphCount == 0)
        {
            face?.Dispose();
            problems.Add($"Font {path} is missing or unreadable; texts that need it use the other faces.");
            return null;
        }
        return face;
    }
}
