/*
 * Loads a folder of fonts through BundledFonts, once intact and otherwise with one face damaged.
 * xUnit creates a new instance for each test case, so the constructor gives each case its own
 * temporary copy of the fonts and Dispose deletes it. Damage therefore stays out of the real
 * content folder.
 */
using Zell.Engine.Core;
using Zell.Engine.Text;

namespace Zell.Engine.Tests.Text;

public sealed class BundledFontsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zell-fonts-" + Path.GetRandomFileName());

    public BundledFontsTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(ContentRoot.PathOf("fonts"))) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("NotoSansCJKJP-Regular.otf", "garbage")]
    [InlineData("NotoSansCJKJP-Regular.otf", "missing")]
    [InlineData("NotoSansHebrew-Regular.ttf", "garbage")]
    [InlineData("NotoSans-Regular.ttf", "garbage")]
    public void A_face_that_fails_is_reported_once_with_its_path_and_the_others_keep_working(string file, string damage)
    {
        var path = Path.Combine(folder, file);
        // The damage must be done before BundledFonts is constructed, because Problems is read
        // right after it.
        if (damage == "missing") File.Delete(path);
        else File.WriteAllBytes(path, "this is not a font at all"u8.ToArray());

        var fonts = new BundledFonts(folder);

        var problem = Assert.Single(fonts.Problems);
        Assert.Contains(path, problem);
        // The lookup is skipped only when the damaged file is the one expected to serve that
        // letter.
        if (file != "NotoSans-Regular.ttf") Assert.NotNull(fonts.FaceFor('A', "en"));
        if (file != "NotoSansHebrew-Regular.ttf") Assert.NotNull(fonts.FaceFor('ש', "he"));
        foreach (var (text, language) in new[] { ("Water", "en"), ("みず", "ja"), ("שלום", "he"), ("مرحبا", "ar"), ("水", "zh-CN") })
        {
            // Laying out must keep all characters even when a language's own face is gone. Length
            // can be compared because these texts have no surrogate pairs.
            var layout = TextLayouter.Layout(text, new TextSettings(24f, Language: language), fonts);
            Assert.Equal(text.Length, layout.CharacterCount);
        }
    }

    [Fact]
    public void The_bundled_faces_all_load()
    {
        Assert.Empty(new BundledFonts(folder).Problems);
    }
}
