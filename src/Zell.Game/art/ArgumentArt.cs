using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The argument puzzle: the mountain path at dawn behind the two men, a speech bubble with its
/// empty grid of slots, the picture of each man's side cut into tiles (the left man's family
/// drawing water at the well, the right man's goats drinking at the trough), and the red glow of
/// anger in the screen's corners.
/// </summary>
public static class ArgumentArt
{
    public const string Backdrop = "argument/backdrop";
    public const string Bubble = "argument/bubble";
    public const string Corner = "argument/corner";
    public const string Atlas = "argument";

    /// <summary>Columns and rows of each picture, and the side of one tile in world units.</summary>
    public const int COLUMNS = 3, ROWS = 2;

    public const float TILE = 1.1f;

    /// <summary>Size of the bubble's art; its slot grid is centred in the round part above the tail.</summary>
    public static readonly Vector2 BubbleSize = new(4.6f, 3.9f);

    /// <summary>Centre of the slot grid from the centre of the unmirrored bubble (its tail at the bottom left).</summary>
    public static readonly Vector2 GridOffset = new(-0.05f, 0.425f);

    public static string Piece(int picture, int column, int row) => $"argument/piece-{picture}-{column}-{row}";

    public static string FilledPiece(int picture, int column, int row) => $"argument/filled-{picture}-{column}-{row}";

    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(Backdrop)) return;
        MountainArt.Ensure(art);
        art.Register(new VectorArt(Backdrop, new Vector2(19.2f, 10.8f), new Vector2(0.5f, 0.5f), DrawBackdrop, Atlas));
        art.Register(new VectorArt(Bubble, BubbleSize, new Vector2(0.5f, 0.5f), DrawBubble, Atlas));
        art.Register(new VectorArt(Corner, new Vector2(4f, 3f), new Vector2(0f, 1f), DrawCorner, Atlas));
        Action<SKCanvas>[] pictures = { DrawWellPicture, DrawGoatPicture };
        for (var p = 0; p < pictures.Length; p++)
            for (var col = 0; col < COLUMNS; col++)
                for (var row = 0; row < ROWS; row++)
                {
                    var (draw, x, y) = (pictures[p], col, row);
                    art.Register(new VectorArt(Piece(p, col, row), new Vector2(TILE, TILE), new Vector2(0.5f, 0.5f), c => DrawTile(c, draw, x, y, loose: true), Atlas));
                    art.Register(new VectorArt(FilledPiece(p, col, row), new Vector2(TILE, TILE), new Vector2(0.5f, 0.5f), c => DrawTile(c, draw, x, y, loose: false), Atlas));
                }
    }

    /// <summary>One tile of a picture: loose it is a card with a pale rim; in its slot it joins its neighbours without a seam.</summary>
    private static void DrawTile(SKCanvas c, Action<SKCanvas> picture, int column, int row, bool loose)
    {
        var inset = loose ? 0.05f : 0f;
        var rect = new SKRect(inset, inset, TILE - inset, TILE - inset);
        using var card = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(rect, loose ? 0.12f : 0.02f), SKPathDirection.Clockwise));
        c.Save();
        c.ClipPath(card, antialias: true);
        c.Scale(TILE);
        c.Translate(-column, -row);
        picture(c);
        c.Restore();
        if (loose) Paint.Stroke(c, card, new SKColor(255, 248, 230, 235), 0.07f);
    }

    /// <summary>The left man's side, in a 3 by 2 frame: his wife and child drawing water at the well.</summary>
    private static void DrawWellPicture(SKCanvas c)
    {
        using var sky = Rect(0f, 0f, 3f, 2f);
        Paint.FillVertical(c, sky, 0f, Paint.Hex("#f6c9a0"), 1.3f, Paint.Hex("#fbe6c7"));
        Paint.Glow(c, 2.5f, 0.45f, 0.5f, new SKColor(255, 236, 170, 255), new SKColor(255, 236, 170, 0));
        using var ground = Shapes.Ridge(3f, 2f, x => 1.35f + Shapes.Waves(x, 1f, (2.5f, 0.05f)), 0.1f);
        Paint.FillVertical(c, ground, 1.3f, Paint.Hex("#c98d55"), 2f, Paint.Hex("#a56a3d"));
        // The well: stone ring, posts, beam and the one rope down to the bucket.
        using var ring = Rect(0.55f, 1.05f, 1.0f, 0.5f);
        Paint.FillVertical(c, ring, 1.05f, Paint.Hex("#b9a48e"), 1.55f, Paint.Hex("#806c5c"));
        foreach (var x in new[] { 0.62f, 1.48f })
        {
            using var post = Rect(x - 0.04f, 0.35f, 0.08f, 0.72f);
            Paint.Fill(c, post, Paint.Hex("#6e4a2f"));
        }
        using var beam = Rect(0.56f, 0.33f, 0.98f, 0.07f);
        Paint.Fill(c, beam, Paint.Hex("#7a5132"));
        using var rope = Shapes.Build(b => { b.MoveTo(1.05f, 0.4f); b.LineTo(1.05f, 0.78f); b.QuadTo(1.45f, 0.95f, 1.9f, 0.9f); });
        Paint.Stroke(c, rope, Paint.Hex("#c9a764"), 0.035f);
        // The woman pulls the rope, her child holds the can.
        Figure(c, 2.0f, 1.45f, 0.62f, Paint.Hex("#2f7f8c"), Paint.Hex("#7b4a2e"), scarf: Paint.Hex("#f1ece0"));
        Figure(c, 2.55f, 1.5f, 0.4f, Paint.Hex("#e0b23c"), Paint.Hex("#8d5a3b"), scarf: null);
        using var can = Rect(2.45f, 1.32f, 0.2f, 0.22f);
        Paint.Fill(c, can, Paint.Hex("#f2c230"));
        using var drops = Shapes.Ellipse(1.05f, 0.95f, 0.07f, 0.05f);
        Paint.Fill(c, drops, Paint.Hex("#4aa3d8"));
    }

    /// <summary>The right man's side, in a 3 by 2 frame: his thirsty goats waiting at the empty trough.</summary>
    private static void DrawGoatPicture(SKCanvas c)
    {
        using var sky = Rect(0f, 0f, 3f, 2f);
        Paint.FillVertical(c, sky, 0f, Paint.Hex("#c9e1ea"), 1.3f, Paint.Hex("#f3ead2"));
        using var hill = Shapes.Ridge(3f, 2f, x => 0.95f + Shapes.Waves(x, 4f, (3f, 0.12f)), 0.1f);
        Paint.FillVertical(c, hill, 0.8f, Paint.Hex("#b2a66a"), 2f, Paint.Hex("#8f8450"));
        using var ground = Shapes.Ridge(3f, 2f, x => 1.4f + Shapes.Waves(x, 2f, (2f, 0.04f)), 0.1f);
        Paint.FillVertical(c, ground, 1.35f, Paint.Hex("#c9a060"), 2f, Paint.Hex("#a77d45"));
        using var trough = Shapes.Build(b => { b.MoveTo(0.9f, 1.42f); b.LineTo(2.1f, 1.42f); b.LineTo(2.0f, 1.68f); b.LineTo(1.0f, 1.68f); b.Close(); });
        Paint.Fill(c, trough, Paint.Hex("#7a5132"));
        using var dry = Rect(0.98f, 1.42f, 1.04f, 0.05f);
        Paint.Fill(c, dry, Paint.Hex("#5c3b24"));
        Goat(c, 0.55f, 1.42f, 1f, Paint.Hex("#f4efe6"), Paint.Hex("#8a5a3a"));
        Goat(c, 2.45f, 1.46f, -1f, Paint.Hex("#8a5a3a"), Paint.Hex("#f4efe6"));
        Goat(c, 1.55f, 1.12f, 1f, Paint.Hex("#efe6d6"), Paint.Hex("#5e4030"), 0.75f);
        Figure(c, 2.75f, 1.28f, 0.5f, Paint.Hex("#2d6f9b"), Paint.Hex("#855436"), scarf: null);
    }

    private static SKPath Rect(float x, float y, float w, float h) => Shapes.Build(b =>
    {
        b.MoveTo(x, y);
        b.LineTo(x + w, y);
        b.LineTo(x + w, y + h);
        b.LineTo(x, y + h);
        b.Close();
    });

    /// <summary>A person in the picture: a round head over a robe, feet at (x, y).</summary>
    private static void Figure(SKCanvas c, float x, float y, float height, SKColor robe, SKColor skin, SKColor? scarf)
    {
        var head = height * 0.16f;
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(x - height * 0.17f, y);
            b.QuadTo(x - height * 0.16f, y - height * 0.55f, x - height * 0.08f, y - height * 0.72f);
            b.LineTo(x + height * 0.08f, y - height * 0.72f);
            b.QuadTo(x + height * 0.16f, y - height * 0.55f, x + height * 0.17f, y);
            b.Close();
        });
        Paint.Fill(c, body, robe);
        using var face = Shapes.Ellipse(x, y - height * 0.72f - head * 0.8f, head, head);
        Paint.Fill(c, face, skin);
        if (scarf is not { } wrap) return;
        using var cloth = Shapes.Build(b => b.AddArc(new SKRect(x - head * 1.1f, y - height * 0.72f - head * 1.9f, x + head * 1.1f, y - height * 0.72f + head * 0.2f), 180f, 180f));
        Paint.Fill(c, cloth, wrap);
    }

    /// <summary>A goat in the picture, facing <paramref name="dir"/>, feet at (x, y).</summary>
    private static void Goat(SKCanvas c, float x, float y, float dir, SKColor coat, SKColor patch, float size = 1f)
    {
        var s = 0.32f * size;
        using var body = Shapes.Ellipse(x, y - s * 0.75f, s * 0.8f, s * 0.38f);
        Paint.Fill(c, body, coat);
        using var spot = Shapes.Ellipse(x - dir * s * 0.25f, y - s * 0.82f, s * 0.3f, s * 0.2f);
        Paint.Fill(c, spot, patch);
        foreach (var leg in new[] { -0.55f, -0.3f, 0.3f, 0.55f })
        {
            using var l = Shapes.Build(b => { b.MoveTo(x + leg * s, y - s * 0.5f); b.LineTo(x + leg * s, y); });
            Paint.Stroke(c, l, patch, s * 0.12f);
        }
        using var head = Shapes.Ellipse(x + dir * s * 0.95f, y - s * 1.05f, s * 0.26f, s * 0.2f);
        Paint.Fill(c, head, coat);
        using var horn = Shapes.Build(b => { b.MoveTo(x + dir * s * 0.9f, y - s * 1.22f); b.QuadTo(x + dir * s * 0.7f, y - s * 1.55f, x + dir * s * 0.55f, y - s * 1.4f); });
        Paint.Stroke(c, horn, Paint.Hex("#6b5a48"), s * 0.08f);
        using var eye = Shapes.Ellipse(x + dir * s * 1.02f, y - s * 1.1f, s * 0.04f, s * 0.04f);
        Paint.Fill(c, eye, Paint.Hex("#2b1f18"));
    }

    private static void DrawBackdrop(SKCanvas c)
    {
        using var sky = Rect(0f, 0f, 19.2f, 10.8f);
        Paint.FillVertical(c, sky, 0f, Paint.Hex("#8fb4cf"), 6.5f, Paint.Hex("#f7cfa6"));
        Paint.Glow(c, 14.6f, 5.2f, 3.4f, new SKColor(255, 226, 160, 200), new SKColor(255, 226, 160, 0));
        using var far = Shapes.Ridge(19.2f, 10.8f, x => 4.6f + Shapes.Waves(x, 5f, (9f, 0.7f), (3f, 0.2f)), 0.2f);
        Paint.FillVertical(c, far, 3.8f, Paint.Hex("#9aa6c0"), 7f, Paint.Hex("#b9aeb8"));
        using var slope = Shapes.Build(b =>
        {
            b.MoveTo(0f, 10.8f);
            b.LineTo(0f, 3.2f);
            b.CubicTo(3f, 3.4f, 6f, 5.2f, 9f, 6.2f);
            b.CubicTo(12f, 7.1f, 16f, 7.3f, 19.2f, 7.4f);
            b.LineTo(19.2f, 10.8f);
            b.Close();
        });
        Paint.FillVertical(c, slope, 3.2f, Paint.Hex("#a58672"), 10.8f, Paint.Hex("#6f5548"));
        using var path = Shapes.Build(b =>
        {
            b.MoveTo(0f, 8.4f);
            b.CubicTo(5f, 8.1f, 12f, 8.6f, 19.2f, 8.3f);
            b.LineTo(19.2f, 10.8f);
            b.LineTo(0f, 10.8f);
            b.Close();
        });
        Paint.FillVertical(c, path, 8.2f, Paint.Hex("#c48a57"), 10.8f, Paint.Hex("#96603a"));
        using var haze = Rect(0f, 6f, 19.2f, 2.5f);
        Paint.FillVertical(c, haze, 6f, new SKColor(255, 235, 215, 0), 8.5f, new SKColor(255, 235, 215, 70));
    }

    private static void DrawBubble(SKCanvas c)
    {
        var w = BubbleSize.X;
        var h = BubbleSize.Y;
        using var shadow = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(0.12f, 0.16f, w - 0.08f, h - 0.76f), 0.7f), SKPathDirection.Clockwise));
        Paint.Fill(c, shadow, new SKColor(60, 40, 30, 50));
        using var body = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRoundRect(new SKRect(0.05f, 0.05f, w - 0.15f, h - 0.9f), 0.7f), SKPathDirection.Clockwise);
            b.MoveTo(0.75f, h - 1.0f);
            b.LineTo(0.25f, h - 0.05f);
            b.LineTo(1.55f, h - 1.0f);
            b.Close();
        });
        Paint.FillVertical(c, body, 0f, Paint.Hex("#fffdf6"), h, Paint.Hex("#f3e8d6"));
        // The empty slots, dashed, one for each tile.
        var gridLeft = (w - 0.1f) / 2f - COLUMNS * TILE / 2f;
        var gridTop = (h - 0.85f) / 2f - ROWS * TILE / 2f;
        using var dash = SKPathEffect.CreateDash(new[] { 0.12f, 0.08f }, 0f);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.035f, Color = new SKColor(150, 120, 95, 170), PathEffect = dash };
        for (var col = 0; col < COLUMNS; col++)
            for (var row = 0; row < ROWS; row++)
            {
                var x = gridLeft + col * TILE;
                var y = gridTop + row * TILE;
                using var slot = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(x + 0.07f, y + 0.07f, x + TILE - 0.07f, y + TILE - 0.07f), 0.1f), SKPathDirection.Clockwise));
                Paint.Fill(c, slot, new SKColor(225, 205, 180, 80));
                c.DrawPath(slot, ink);
            }
    }

    private static void DrawCorner(SKCanvas c)
    {
        // Red heat from the corner, fading out toward the screen's middle.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0f, 0f), 3.6f,
            new[] { new SKColor(214, 48, 36, 215), new SKColor(214, 48, 36, 110), new SKColor(214, 48, 36, 0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.Save();
        c.Scale(1f, 0.78f);
        c.DrawRect(new SKRect(0f, 0f, 4f, 3.9f), paint);
        c.Restore();
    }
}
