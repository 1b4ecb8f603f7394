/*
 * Shapes a text with RichTextKit and turns the result into a TextLayout whose glyphs and character
 * boxes are indexed by the text's own code points. The engine is given the joined text from
 * WordJoining, so its cluster and run indices count added joiners, and Source maps them back.
 * Boxes are filled run by run in joined indices, evened out per cluster by ShareClusterBoxes, and
 * only then copied to the text's indices.
 */
using System.Numerics;
using Topten.RichTextKit;
using Zell.Engine.UI;

namespace Zell.Engine.Text;

/// <summary>Lays texts out with the rich-text engine over the bundled faces: shaping, bidirectional order, line breaks, fallback.</summary>
public static class TextLayouter
{
    public static TextLayout Layout(string text, TextSettings settings) => Layout(text, settings, BundledFonts.Shared);

    public static TextLayout Layout(string text, TextSettings settings, BundledFonts fonts)
    {
        var block = new TextBlock
        {
            FontMapper = fonts.Mapper,
            MaxWidth = settings.WrapWidth,
            Alignment = settings.ResolvedAlignment switch
            {
                TextAlign.Center => TextAlignment.Center,
                TextAlign.Right => TextAlignment.Right,
                _ => TextAlignment.Left,
            },
            BaseDirection = settings.RightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        var style = new Style
        {
            FontFamily = fonts.Primary.FamilyName,
            FontSize = settings.FontSize,
            LineHeight = settings.LineSpacing,
        };
        var codePoints = text.EnumerateRunes().Count();
        var joined = WordJoining.Of(text, LanguageScripts.KeepsWordsWhole(settings.Language));
        var laidCount = joined.Source.Length;
        var lines = Array.Empty<TextLine>();
        // Empty text skips the engine and yields no glyphs or boxes, zero size and zero lines.
        if (codePoints > 0)
        {
            // These statics hold for the duration of one layout. The finally block puts the outer
            // values back even when shaping throws, so a layout started inside another leaves its
            // language and fonts intact.
            var (outer, outerFonts) = (BundledFonts.LayoutLanguage, BundledFonts.LayoutFonts);
            (BundledFonts.LayoutLanguage, BundledFonts.LayoutFonts) = (settings.Language, fonts);
            try
            {
                block.AddText(joined.Laid, style);
                block.Layout();
                lines = block.Lines.ToArray();
            }
            finally
            {
                (BundledFonts.LayoutLanguage, BundledFonts.LayoutFonts) = (outer, outerFonts);
            }
        }

        var glyphs = new List<LaidGlyph>();
        var laidBoxes = new Rect[laidCount];
        foreach (var line in lines)
        {
            // The engine's y grows downwards and the layout's upwards: a line at 20 with height 10
            // spans -20 to -30.
            var top = -line.YCoord;
            var bottom = -(line.YCoord + line.Height);
            foreach (var run in line.Runs)
            {
                for (var g = 0; g < run.Glyphs.Length; g++)
                {
                    var source = joined.Source[run.Clusters[g]];
                    // A joiner has no character in the text, so its glyph is dropped.
                    if (source < 0) continue;
                    var p = run.GlyphPositions[g];
                    glyphs.Add(new LaidGlyph(run.Typeface, run.Glyphs[g], new Vector2(p.X, -p.Y), source, run.Style.FontSize));
                }
                for (var i = run.Start; i < run.End && i < laidCount; i++)
                {
                    var a = run.XCoord + run.RelativeCodePointXCoords[i - run.Start];
                    // A character ends where the next one starts. The run's last has no next, so
                    // it ends at the run's edge: left for right-to-left, right otherwise.
                    // Right-to-left x values fall as i grows, hence the Min and Abs below.
                    var b = i + 1 < run.End
                        ? run.XCoord + run.RelativeCodePointXCoords[i + 1 - run.Start]
                        : run.Direction == TextDirection.RTL ? run.XCoord : run.XCoord + run.Width;
                    laidBoxes[i] = new Rect(MathF.Min(a, b), bottom, MathF.Abs(b - a), top - bottom);
                }
                ShareClusterBoxes(run, laidBoxes);
            }
        }
        var boxes = new Rect[codePoints];
        for (var i = 0; i < laidCount; i++)
            if (joined.Source[i] >= 0) boxes[joined.Source[i]] = laidBoxes[i];
        return new TextLayout(text, settings, glyphs, boxes,
            codePoints > 0 ? block.MeasuredWidth : 0, codePoints > 0 ? block.MeasuredHeight : 0, codePoints > 0 ? block.LineCount : 0);
    }

    /// <summary>Characters shaped together (a consonant and its marks, a ligature's letters) all get the cluster's box.</summary>
    private static void ShareClusterBoxes(FontRun run, Rect[] boxes)
    {
        // Sorted because a right-to-left run lists its clusters in descending order. Clusters 7,
        // 5, 5 with End 8 give 5, 7, 8: characters 5 and 6 share a box and 7 keeps its own.
        var starts = new SortedSet<int>();
        for (var g = 0; g < run.Clusters.Length; g++) starts.Add(run.Clusters[g]);
        starts.Add(run.End);
        var from = -1;
        foreach (var next in starts)
        {
            if (from >= 0 && next - from > 1)
            {
                var box = Rect.Empty;
                for (var i = from; i < next && i < boxes.Length; i++) box = box.Union(boxes[i]);
                for (var i = from; i < next && i < boxes.Length; i++) boxes[i] = box;
            }
            from = next;
        }
    }
}
