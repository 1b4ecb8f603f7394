/*
 * Feeds damaged media files to the engine's loaders and counts hangs, errors that do not name the
 * file, and oversized allocations. Run prepares good bytes for each kind, then in each round picks
 * a kind and a damage, writes the damaged file and calls Load on a pool task with a time limit.
 * Load turns its outcome into null or a message, and Run adds the round to at most one counter.
 * Images are written under the content root and removed at the end; the other files stay in the
 * caller's scratch folder.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Localization;
using Zell.Engine.Text;

namespace Zell.Reliability.Drills;

/// <summary>
/// Damaged sounds, images, fonts and term tables go through the loaders the game uses: each either
/// loads or fails with an error that names the file, never hangs and keeps its memory bounded.
/// </summary>
public static class MutatedMedia
{
    /// <summary>
    /// Compared with the total managed bytes the loading thread allocates during one load, garbage
    /// included, not with the peak in use.
    /// </summary>
    public const long AllocationBound = 256L * 1024 * 1024;
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(2);
    private static readonly string[] Kinds = { "wav", "ogg", "png", "font", "terms" };

    public sealed record Figures(int Mutations, int Hangs, int Unnamed, int OverAllocations, IReadOnlyList<string> Examples)
    {
        public override string ToString() =>
            $"media mutations {Mutations:N0} / hangs {Hangs} / errors not naming the file {Unnamed} / over {AllocationBound / 1024 / 1024} MiB {OverAllocations}";
    }

    public static Figures Run(int mutations, int seed, string scratch)
    {
        Directory.CreateDirectory(scratch);
        var mutator = new Mutator(new Random(seed));
        // Load hands PngArt a path relative to the content root, so the images have to lie beneath
        // it.
        var images = Path.Combine(ContentRoot.Folder, "reliability-scratch");
        Directory.CreateDirectory(images);
        var fonts = Path.Combine(scratch, "fonts");
        CopyFonts(fonts);
        var originals = new Dictionary<string, byte[]>
        {
            ["wav"] = Wav(),
            ["ogg"] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Media", "tone.ogg")),
            ["png"] = Png(),
            ["terms"] = File.ReadAllBytes(ContentRoot.PathOf(Localizer.ContentTable)),
        };
        int hangs = 0, unnamed = 0, over = 0;
        var examples = new List<string>();
        try
        {
            for (var i = 0; i < mutations; i++)
            {
                // The index walks the kinds first and the damages second, so 25 rounds cover each
                // pair once. Round 7 gives 7 % 5 = 2, "png", and 7 / 5 = 1, a cut.
                var kind = Kinds[i % Kinds.Length];
                var damage = i / Kinds.Length % Mutator.Kinds;
                var path = kind switch
                {
                    "png" => Path.Combine(images, $"m{i % 8}.png"),
                    "font" => Path.Combine(fonts, BundledFontFiles[mutator.Next(BundledFontFiles.Length)]),
                    _ => Path.Combine(scratch, $"m.{(kind == "terms" ? "tsv" : kind)}"),
                };
                // Fonts are read afresh from the content folder, since the copy at path is the one
                // about to be overwritten.
                var original = kind == "font" ? File.ReadAllBytes(Path.Combine(ContentRoot.Folder, "fonts", Path.GetFileName(path))) : originals[kind];
                var bytes = mutator.Mutate(original, damage);
                // Plain damage breaks a page's checksum, so half the ogg rounds repair it to let
                // the damage reach the code behind that check. One in three of those drops the
                // damage and instead forges the last page's sample count, from 2^32 up to 2^61
                // plus at most 999.
                if (kind == "ogg" && mutator.Next(2) == 0) bytes = mutator.Next(3) == 0 ? OggPages.WithLastGranule(original, ForgedGranule(mutator)) : OggPages.Resealed(bytes);
                File.WriteAllBytes(path, bytes);
                var load = Task.Run(() =>
                {
                    // The counter belongs to the current thread, so both readings are taken inside
                    // the task, around the load.
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var problem = Load(kind, path, fonts);
                    return (problem, allocated: GC.GetAllocatedBytesForCurrentThread() - before);
                });
                // Result is read only after Wait succeeds; reading it after a timeout would block
                // until the load ended.
                if (!load.Wait(HangBound))
                {
                    hangs++;
                    Note(examples, $"{kind}: hang on {path}");
                }
                else if (load.Result.problem is { } problem && !problem.Contains(Path.GetFileName(path), StringComparison.Ordinal))
                {
                    // Failing to load is allowed; what counts here is a message that lacks the
                    // bare file name.
                    unnamed++;
                    Note(examples, $"{kind}: {problem}");
                }
                else if (load.Result.allocated > AllocationBound)
                {
                    over++;
                    Note(examples, $"{kind}: {load.Result.allocated / 1024 / 1024} MiB for {path}");
                }
                // Puts the good font back, so the next font round again has a single damaged file
                // among the eight.
                if (kind == "font") File.Copy(Path.Combine(ContentRoot.Folder, "fonts", Path.GetFileName(path)), path, overwrite: true);
            }
        }
        finally
        {
            // The folder sits in the content tree rather than in scratch, so it is removed even
            // when a round throws.
            Directory.Delete(images, recursive: true);
        }
        return new Figures(mutations, hangs, unnamed, over, examples);
    }

    /// <summary>A forged sample count for the last page, as large as a crafted file may claim.</summary>
    public static long ForgedGranule(Mutator mutator) => (long)(1UL << (32 + mutator.Next(30))) + mutator.Next(1000);

    /// <summary>
    /// Each name must exist in the content "fonts" folder, or CopyFonts throws before the first
    /// round.
    /// </summary>
    private static readonly string[] BundledFontFiles =
    {
        "NotoSans-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansHebrew-Regular.ttf", "NotoSansThai-Regular.ttf",
        "NotoSansCJKSC-Regular.otf", "NotoSansCJKTC-Regular.otf", "NotoSansCJKJP-Regular.otf", "NotoSansCJKKR-Regular.otf",
    };

    /// <summary>Loads the file as the game would; null when it loaded, else the error or problem the game reports.</summary>
    private static string? Load(string kind, string path, string fonts)
    {
        try
        {
            switch (kind)
            {
                case "wav":
                case "ogg":
                    AudioFiles.Load(path);
                    return null;
                case "png":
                    var art = PngArt.FromContent(Path.GetRelativePath(ContentRoot.Folder, path).Replace('\\', '/'), 100f, System.Numerics.Vector2.Zero);
                    // Drawing is part of the test, so an error that first appears while drawing is
                    // caught and checked too.
                    using (var surface = SKSurface.Create(new SKImageInfo(64, 64))) art.Draw(surface.Canvas);
                    return null;
                case "font":
                    var faces = new BundledFonts(fonts);
                    // The text mixes scripts from Latin to Korean to call on several of the
                    // bundled fonts, as any one of them may be the damaged file.
                    TextLayouter.Layout("Water שלום مرحبا สวัสดี 水 みず 물", new TextSettings(24f, 400f), faces);
                    return faces.Problems.Count == 0 ? null : string.Join("; ", faces.Problems);
                default:
                    var table = TermTable.Load(path, LanguageCodes.All);
                    // A problem that does not start with the path is returned first, so that it
                    // cannot hide behind well-named ones; with no problems the result is null.
                    return table.Problems.FirstOrDefault(p => !p.StartsWith(path, StringComparison.Ordinal)) ?? table.Problems.FirstOrDefault();
            }
        }
        catch (Exception e)
        {
            // The exception becomes text, so Run can look for the file name in it as in any
            // reported problem.
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    private static void Note(List<string> examples, string line)
    {
        if (examples.Count < 10) examples.Add(line);
    }

    private static void CopyFonts(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in BundledFontFiles) File.Copy(Path.Combine(ContentRoot.Folder, "fonts", file), Path.Combine(folder, file), overwrite: true);
    }

    private static byte[] Wav()
    {
        const int rate = 22050, frames = 2205;
        // A 44-byte header and two bytes per frame: 44 + 2205 * 2 = 4454 bytes, a tenth of a
        // second of sound.
        var bytes = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first eight bytes, so it is 4446 here.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(bytes.Length - 8));
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(16), 16);
        // Format 1 is uncompressed PCM, followed by one channel; the byte rate below is therefore
        // the sample rate times two.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(40), frames * 2);
        for (var i = 0; i < frames; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)(MathF.Sin(i * 0.1f) * 12000));
        return bytes;
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(32, 32);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xE0, 0x9A, 0x40));
            using var paint = new SKPaint { Color = new SKColor(0x30, 0x60, 0xA0) };
            canvas.DrawCircle(16, 16, 10, paint);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
