/*
 * Checks what TextContent adds on top of plain layout: fitting the font size to a box, colours for
 * single characters, and reuse of the last layout.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Text;

namespace Zell.Engine.Tests.Text;

public class TextContentTests
{
    [Fact]
    public void Auto_size_shrinks_the_font_until_the_text_fits()
    {
        var content = new TextContent { Text = "Morning comes to the valley. The girl takes the water can and walks to the stream.", FontSize = 60, AutoSize = true, MinFontSize = 8 };
        var box = new Vector2(300, 120);

        var layout = content.GetLayout(box, "en");

        Assert.InRange(layout.Height, 0, box.Y);
        Assert.InRange(content.ResolvedFontSize, 8, 59);
        // Laying the text out again 2 units larger must overflow, which shows that the font was
        // not shrunk much further than needed.
        var larger = TextLayouter.Layout(content.Text, new TextSettings(content.ResolvedFontSize + 2, box.X));
        Assert.True(larger.Height > box.Y, "a clearly larger size would not fit");
    }

    [Fact]
    public void Characters_keep_their_own_colour_and_alpha_until_the_text_changes()
    {
        var content = new TextContent { Text = "abc", Color = new Color(1, 1, 1, 0.5f) };
        content.GetLayout(new Vector2(200, 50), "en");

        content.SetCharacterColor(0, new Color(1, 0, 0));
        content.SetCharacterAlpha(1, 0.5f);

        // A character colour replaces the base colour, alpha included, while a character alpha
        // multiplies the base: 0.5 x 0.5 = 0.25. Character 2 keeps the plain 0.5.
        Assert.Equal(new Color(1, 0, 0), content.ColorOf(0));
        Assert.Equal(0.25f, content.ColorOf(1).A, 4);
        Assert.Equal(0.5f, content.ColorOf(2).A, 4);
        content.Text = "abd";
        // The first letter is the same in both texts, yet its override is gone: new text resets
        // them all.
        Assert.Equal(new Color(1, 1, 1, 0.5f), content.ColorOf(0));
    }

    [Fact]
    public void Layout_is_kept_until_something_changes_and_rebuild_makes_a_new_one()
    {
        var content = new TextContent { Text = "kept" };
        var box = new Vector2(200, 50);
        var first = content.GetLayout(box, "en");

        Assert.Same(first, content.GetLayout(box, "en"));
        Assert.NotSame(first, content.GetLayout(box, "he"));
        // Arguments are evaluated left to right, so CurrentLayout is read before Rebuild replaces
        // it.
        Assert.NotSame(content.CurrentLayout, content.Rebuild());
    }
}
