/*
 * Assembles the arithmetic microgame's objects and wires them into the MicroMath component that
 * the template returns. Build makes sure of the art, creates the level, the wall and the slate,
 * then the two pads, and last fills the level's fields and adds MathPadFocus, which needs the
 * level, both pads and the ring to exist. Pad sets its button geometry at once, because Build
 * reads it through ButtonCentre to place the digits, the entry wash and the focus ring. Nothing
 * here judges an answer or starts a chalk burst; the marks and bursts are made ready and handed to
 * the level.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// "MathMicro": the schoolroom wall with its window and abacus, the slate in its wooden frame with
/// the sum written in chalk, the digit pad (two rows of five) and the confirm pad (back above,
/// confirm below) drawn in chalk on the slate, the green check and red cross, chalk dust at every
/// stroke and drifting in the window's light.
/// </summary>
public static class MathMicroSceneBuilder
{
    public const string SceneName = "MathMicro";
    /// <summary>
    /// SchoolSceneBuilder lists this same line second, as its second trigger position is that of
    /// the boy with the slate.
    /// </summary>
    public const string VoiceoverLine = "vo_10_b";

    public static readonly Vector2 SlateCentre = new(0f, 0.05f);
    /// <summary>
    /// Shared by the written sum and by the two chalk bursts that belong to it, so moving this
    /// moves the three together.
    /// </summary>
    public static readonly Vector2 EquationCentre = new(0f, 2.35f);
    /// <summary>
    /// Just outside the sum's box: that box is 10 wide around x = 0 and ends at 5, so a mark
    /// centred at 5.1 overlaps it by about half its own width.
    /// </summary>
    public static readonly Vector2 ResultMarkCentre = new(5.1f, 2.35f);
    public static readonly Vector2 DigitPadCentre = new(-2.05f, -1.3f);
    public static readonly Vector2 ConfirmPadCentre = new(4.15f, -1.3f);
    public static readonly Vector2 GrainCentre = new(0f, 0.3f);

    public const float EquationFontSize = 1.25f;
    public const float DigitFontSize = 0.95f;

    private static readonly Color Chalk = new(0.95f, 0.94f, 0.89f, 0.93f);

    // Sorting orders on the default layer, back to front.
    private const int SlateOrder = 0, WashOrder = 1, PadOrder = 2, WritingOrder = 3, GrainOrder = 4, DustOrder = 5;

    /// <summary>
    /// Drops the level that the longer overload returns, which gives this one the
    /// Action&lt;Scene&gt; shape.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static MicroMath Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        // Has to come before the sprites below, which name SchoolArt drawings, and before the
        // art.Get calls for the focus rings.
        SchoolArt.Ensure(art);
        // The level's Owner also carries the sound group and, at the end, MathPadFocus, so the
        // template has to run first.
        var level = MicrogameTemplate.Build<MicroMath>(scene, slots, Color.FromHex("#c99f6c"), VoiceoverLine);
        SFXGroupTemplate.Build(level.Owner, "SFX", "CLICK", "BACK", "GOOD", "BAD");

        var room = scene.CreateObject("Schoolroom");
        SpriteObjects.Create(room, "Wall", SchoolArt.Wall, Vector2.Zero, SortingLayers.Background, 0);
        WindowDust(room, art);

        var slate = scene.CreateObject("WorldObjects");
        SpriteObjects.Create(slate, "Slate", SchoolArt.Slate, SlateCentre, SortingLayers.Default, SlateOrder);
        SpriteObjects.Create(slate, "ChalkGrain", SchoolArt.Grain, GrainCentre, SortingLayers.Default, GrainOrder);
        var equation = Writing(slate, "Equation", "", EquationCentre, EquationFontSize, new Vector2(10f, 1.8f));
        var check = Mark(slate, "GreenCheck", SchoolArt.Check);
        var cross = Mark(slate, "RedX", SchoolArt.Cross);

        var digits = Pad(slate, "DigitPad", SchoolArt.DigitPad, DigitPadCentre, SchoolArt.DigitPadSize, (5, 2), isConfirmSet: false);
        // Digits 0 to 4 fill row 1 and 5 to 9 fill row 0, with n % 5 as the column. For example 7
        // goes to cell (2, 0) and 3 to cell (3, 1). Invariant culture keeps the labels the same
        // whatever the player's locale.
        for (var n = 0; n <= 9; n++)
            Writing(slate, "Digit " + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                digits.ButtonCentre((n % 5, n < 5 ? 1 : 0)), DigitFontSize, new Vector2(1.4f, 1.4f));
        var confirmPad = Pad(slate, "ConfirmPad", SchoolArt.ConfirmPad, ConfirmPadCentre, SchoolArt.ConfirmPadSize, (1, 2), isConfirmSet: true);
        // Set after Pad returns because the wash takes its place and size from the finished pad.
        // It lies on cell (0, 0) and stays there, apart from the press highlight that Pad makes
        // for itself.
        confirmPad.entryBackground = Wash(slate, "EntryBackground", SchoolArt.EntryWash, confirmPad.ButtonCentre((0, 0)), confirmPad.buttonSize);
        // Starts on cell (0, 1), which is the button of digit 0, and is made transparent below so
        // that no button looks chosen at first.
        var focusRing = SpriteObjects.Create(slate, "PadFocus", SchoolArt.DigitRing, digits.ButtonCentre((0, 1)), SortingLayers.Default, WritingOrder)
            .GetComponent<SpriteRenderer>()!;
        focusRing.Color = Color.White.WithAlpha(0f);

        level.worldObjects = slate;
        level.equationTextObj = equation;
        level.greenCheck = check;
        level.redX = cross;
        // Radius and count set the look of a burst: 16 specks within 0.15 make a small puff, while
        // the next one spreads 40 specks over a radius of 2.6, about half the width of the sum's
        // box.
        level.numberChalkBurst = Dust(slate, "NumberChalkBurst", EquationCentre, art, 16, 0.15f, Chalk);
        level.equationBurst = Dust(slate, "EquationBurst", EquationCentre, art, 40, 2.6f, Chalk);
        level.greenCheckBurst = Dust(slate, "GreenCheckBurst", ResultMarkCentre, art, 26, 0.6f, Color.FromHex("#b9f0ad"));
        level.redXBurst = Dust(slate, "RedXBurst", ResultMarkCentre, art, 26, 0.6f, Color.FromHex("#f7b2a6"));
        level.Owner.AddComponent<MathPadFocus>(f =>
        {
            f.level = level;
            f.digitPad = digits;
            f.confirmPad = confirmPad;
            f.focusRing = focusRing;
            // The ring was created with the digit drawing; both drawings are handed over so it can
            // be switched to match the pad that has the focus.
            f.digitRingSprite = art.Get(SchoolArt.DigitRing);
            f.confirmRingSprite = art.Get(SchoolArt.ConfirmRing);
        });
        return level;
    }

    /// <summary>Chalk writing on the slate, centred in its box.</summary>
    private static WorldText Writing(SceneObject parent, string name, string text, Vector2 position, float fontSize, Vector2 box)
    {
        var obj = parent.CreateChild(name);
        obj.Position = position;
        return obj.AddComponent<WorldText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.BoxSize = box;
            t.Color = Chalk;
            // Centring on both axes keeps the middle of the text at the object's position, so a
            // digit placed at ButtonCentre sits in the middle of its button.
            t.Content.Alignment = TextAlign.Center;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
            t.SortingOrder = WritingOrder;
        });
    }

    /// <summary>The check or the cross beside the sum, clear until an answer is judged.</summary>
    private static SpriteRenderer Mark(SceneObject parent, string name, string art)
    {
        // The check and the cross share one position and one sorting order, so they would lie on
        // top of each other if both were shown.
        var renderer = SpriteObjects.Create(parent, name, art, ResultMarkCentre, SortingLayers.Default, WritingOrder).GetComponent<SpriteRenderer>()!;
        renderer.Color = Color.White.WithAlpha(0f);
        return renderer;
    }

    /// <summary>A chalk pad: its drawing, its box collider on the clickable layer and its press highlight.</summary>
    private static MathButtonArea Pad(SceneObject parent, string name, string art, Vector2 centre, Vector2 size, (int, int) grid, bool isConfirmSet)
    {
        var pad = SpriteObjects.Create(parent, name, art, centre, SortingLayers.Default, PadOrder);
        pad.Layer = GameLayers.ClickableObjects;
        pad.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        // One collider spans the whole pad, so a hit tells which pad was touched but not which
        // button. That follows from botLeft and buttonSize: a point 2.5 button widths right of the
        // corner lies in column 2.
        pad.AddComponent<BoxCollider>(c => c.Size = size);
        // Dividing a float by an int keeps the fraction. A pad of 7 by 3 with a (5, 2) grid would
        // give buttons of 1.4 by 1.5.
        var buttonSize = new Vector2(size.X / grid.Item1, size.Y / grid.Item2);
        // One highlight serves the whole pad. It is button-sized but starts at the pad's centre,
        // so it has to be moved onto a button before it is faded in.
        var highlight = Wash(parent, name + " Highlight", SchoolArt.Wash, centre, buttonSize);
        var area = pad.AddComponent<MathButtonArea>(a =>
        {
            a.gridDimensions = grid;
            a.isConfirmSet = isConfirmSet;
            a.confirm = highlight;
        });
        // Known before the scene wakes, so the builder can place labels on the buttons.
        area.botLeft = centre - size / 2f;
        area.buttonSize = buttonSize;
        return area;
    }

    /// <summary>A chalk wash over a button, clear until its pad fades it in.</summary>
    private static SpriteRenderer Wash(SceneObject parent, string name, string art, Vector2 position, Vector2 size)
    {
        var obj = SpriteObjects.Create(parent, name, art, position, SortingLayers.Default, WashOrder);
        // The button size is used directly as the scale, which covers exactly one button when the
        // drawing is one unit square. WashOrder is below PadOrder, so the pad's chalk lines stay
        // visible over the wash.
        obj.LocalScale = size;
        var renderer = obj.GetComponent<SpriteRenderer>()!;
        renderer.Color = Color.White.WithAlpha(0f);
        return renderer;
    }

    /// <summary>A puff of chalk dust that plays only when asked: specks thrown out and drifting down.</summary>
    private static ParticleEmitter Dust(SceneObject parent, string name, Vector2 position, Engine.Art.ArtLibrary art, int count, float radius, Color color)
    {
        var obj = parent.CreateChild(name);
        obj.Position = position;
        return obj.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = art.Get(EffectArt.SoftDot);
            e.SortingOrder = DustOrder;
            e.PlayOnAwake = false;
            e.Looping = false;
            e.Duration = 0.2f;
            // With a rate of zero, the burst at time 0 is the sole source of specks, so one play
            // throws out exactly count of them.
            e.RateOverTime = 0f;
            e.Bursts.Add(new ParticleBurst(0f, count));
            e.Radius = radius;
            e.Lifetime = new FloatRange(0.5f, 1.1f);
            e.StartSpeed = new FloatRange(0.3f, 1.3f);
            e.StartSize = new FloatRange(0.08f, 0.2f);
            e.SizeAtEnd = 0.5f;
            e.Angle = 90f;
            e.Spread = 180f;
            // Taken as an acceleration, this stops a speck rising at the top speed of 1.3 after
            // about 0.8 seconds, so the longer-lived ones (up to 1.1 seconds) are seen to fall
            // again.
            e.Gravity = new Vector2(0f, -1.6f);
            e.ColorAtStart = color;
            // Fades to the same colour at zero alpha, so specks vanish without shifting in tint.
            e.ColorAtEnd = color.WithAlpha(0f);
        });
    }

    /// <summary>Dust motes turning slowly in the light from the window.</summary>
    private static void WindowDust(SceneObject room, Engine.Art.ArtLibrary art)
    {
        var motes = room.CreateChild("WindowDust");
        motes.Position = new Vector2(-6.5f, -1f);
        motes.AddComponent<ParticleEmitter>(e =>
        {
            e.Sprite = art.Get(EffectArt.SoftDot);
            e.SortingLayerName = SortingLayers.Background;
            // One above the wall, which has order 0 on this same layer; at a lower order the motes
            // would be hidden behind it.
            e.SortingOrder = 1;
            // With lifetimes of 4 to 7 seconds, 5.5 on average, six motes a second settle at about
            // 33 in the air at once.
            e.RateOverTime = 6f;
            e.Radius = 3f;
            e.Lifetime = new FloatRange(4f, 7f);
            e.StartSpeed = new FloatRange(0.05f, 0.2f);
            e.StartSize = new FloatRange(0.05f, 0.11f);
            e.Spread = 180f;
            e.Gravity = new Vector2(0.03f, -0.02f);
            e.ColorAtStart = Color.FromHex("#fff6d8").WithAlpha(0.8f);
            e.ColorAtEnd = Color.FromHex("#fff6d8").WithAlpha(0f);
        });
    }
}
