/*
 * Builds the HUD's object tree in code and wires it to one HUD component. Build is the callback of
 * the Template field: it readies the art and sounds, has a helper method make each piece, then
 * adds HUD to the root and hands it the references that the helpers returned. Buttons, backing and
 * navigator all call back into that HUD, so the steps that need it either wait until it exists or
 * reach it through a lambda. Apart from its constants and read-only fields the class keeps no
 * state. Helpers take an anchor and an offset from it, mostly through Picture and Label in
 * HudWidgets.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.Text;
using Zell.Engine.UI;
using static Zell.HudWidgets;

namespace Zell;

/// <summary>
/// The HUD every area and microgame scene carries: pause top-left with the stamina and water
/// pills beside it, the progress line at the top, skip top-right, the hint bar bottom-left (bottom-right when read from the right), the
/// result banners sliding in from the right, the jump ring, the low-stamina message, the
/// full-screen fader and flashes, the game's settings panel for the pause, and the interface
/// sounds. Esc or Start pause, Esc or B resume. Corner pieces are anchored to their corners, so
/// nothing overlaps from 4:3 to wide screens.
/// </summary>
public static class HUDTemplate
{
    /// <summary>
    /// KeyPointerCursorTemplate adds 10 to this for its own canvas, so a change here moves the
    /// pointer hand's order along with the HUD's.
    /// </summary>
    public const int SortOrder = 50;
    public const int ProgressDotCount = 11;
    /// <summary>
    /// Both the stamina and the water row use this count. PillRow's sizes are chosen for four
    /// pills: a fifth would span 430 to 508 in a row 440 wide.
    /// </summary>
    public const int PillCount = 4;
    /// <summary>
    /// This name and the next are used twice, to build the sound group and to find the sound in it
    /// again for a banner. If the two uses differed, Source would return null and the banner would
    /// get no sound.
    /// </summary>
    public const string WinSound = "banner_win";
    public const string LoseSound = "banner_lose";

    /// <summary>
    /// Only hands Build over as a delegate. Static fields are set in the order they are written, so
    /// the colours and anchors below still hold default values at this moment; Build must not run
    /// until the type has finished initialising.
    /// </summary>
    public static readonly Template Template = new("HUD", Build);

    /// <summary>
    /// The half-transparent colour goes into the sprite that HudArt.Card makes. The pictures
    /// showing that sprite are therefore tinted plain white, since a second tint would change it
    /// again.
    /// </summary>
    private static readonly Color Track = Color.FromHex("#fffaf0").WithAlpha(0.55f);
    private static readonly Color StaminaColor = Color.FromHex("#f08a3c");
    private static readonly Color WaterColor = Color.FromHex("#45a2dc");
    private static readonly Color Marker = Color.FromHex("#f6c343");

    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so offsets from a top anchor are
    /// negative in y and offsets from a right anchor are negative in x.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 LeftMiddle = new(0, 0.5f);

    /// <summary>Adds the HUD to a scene as a root object, as canvases are.</summary>
    public static HUD Instantiate(Zell.Engine.Scenes.Scene scene) => Template.Instantiate(scene).GetComponent<HUD>()!;

    private static void Build(SceneObject root)
    {
        var art = root.Runtime.Drawing.Art;
        // Comes before the first lookup of a HudArt name, which the round buttons below already
        // make.
        HudArt.Ensure(art);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var sounds = UISounds.Build(root, WinSound, LoseSound);
        // The button lambdas below capture this variable, not its value, and read it when clicked,
        // by which time it has been assigned. Passing hud.ClickPause without a lambda would use
        // the null that is here now and throw.
        HUD hud = null!;

        // Uses FullScreen where the two flashes use Backdrop: Backdrop turns raycasts off so the
        // pointer passes through, and this cover must keep them for HUDBackingPress.
        var backing = FullScreen(root, "Backing", Color.Clear);
        backing.AddComponent<HUDBackingPress>();
        MenuWidgets.Backdrop(root, HUD.STAMINA_FLASH_NAME, Color.FromHex("#ffd27a").WithAlpha(0f));
        MenuWidgets.Backdrop(root, HUD.RED_FLASH_NAME, Color.FromHex("#d2452f").WithAlpha(0f));

        var pause = RoundButton(root, "PauseButton", HudArt.Pause, TopLeft, new Vector2(95, -95), () => hud.ClickPause());
        var skip = RoundButton(root, "SkipButton", HudArt.Skip, TopRight, new Vector2(-95, -95), () => hud.ClickSkipScene());

        var meters = root.CreateChild(HUD.STAMINA_DOTS_NAME);
        meters.AddComponent<RectTransform>().Place(TopLeft, new Vector2(180, -52), new Vector2(440, 110));
        meters.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        // Each row is 50 high and centred on its y, so within the 110 high parent the rows cover 2
        // to 52 and 58 to 108 from the top, leaving 6 between them.
        var stamina = PillRow(meters, "StaminaBar", HudArt.Sun, -27, StaminaColor);
        var water = PillRow(meters, "WaterBar", HudArt.Drop, -83, WaterColor);

        var (progress, dots, yellow) = ProgressLine(root);
        var jump = JumpRing(root);

        var lowGlow = Picture(root, "LowStaminaGlow", Art(root, HudArt.Glow), Top, new Vector2(0, -200), new Vector2(1100, 170), Color.Clear);
        // The empty term keeps Label from adding a Localize, so no key drives this text. It takes
        // the message as its source through TextShadow, which can be added only once the message
        // label exists.
        var lowShadow = Label(root, "LowStaminaShadow", "", 46, Top, new Vector2(2, -204), new Vector2(1400, 80), Ink, TextAlign.Center);
        var low = Label(root, HUD.LOW_STAMINA_MSG_NAME, "hud_low_stamina", 46, Top, new Vector2(0, -200), new Vector2(1400, 80), Cream, TextAlign.Center);
        var lowText = low.GetComponent<RichText>();
        lowGlow.Owner.AddComponent<TextShadow>(s =>
        {
            s.source = lowText;
            s.strength = 0.35f;
        });
        lowShadow.AddComponent<TextShadow>(s => s.source = lowText);

        var success = Banner(root, "MiniSuccess", HudArt.Check, "hud_success", Source(sounds, WinSound), HapticKind.Success);
        var failure = Banner(root, "MiniFailure", HudArt.Cross, "hud_failure", Source(sounds, LoseSound), HapticKind.Failure);

        var (helpManager, helpBar) = HintBar(root);
        var settings = SettingsPanelTemplate.CreateInGame(root);
        // A new piece gets UiScaled here only if it is listed. The hint bar is listed by its own
        // object and not by its manager, which is stretched over the whole HUD.
        foreach (var scaled in new[] { pause.Owner, skip.Owner, meters, progress.Owner, jump.Owner, helpBar.Owner, low })
            scaled.AddComponent<UiScaled>();

        // The last child made under the root, after the settings panel; a piece created below this
        // line would follow it among the siblings. FullScreen gives it the RawImage that
        // LevelShellTemplate looks for when it finds the scene's fader by name.
        var fader = FullScreen(root, HUD.FADER_NAME, Color.Black.WithAlpha(0f));
        fader.AddComponent<RaycastBlockerAlpha>();

        // Added to the root itself because Instantiate reads the HUD from there, and added late
        // because the references it takes must all exist first.
        hud = root.AddComponent<HUD>(h =>
        {
            h.settingsGUI = settings.GetComponent<CanvasGroup>();
            h.miniSuccess = success;
            h.miniFailure = failure;
            h.progressLineGroup = progress;
            h.progressDotYellow = yellow;
            h.progressDotSetObj = dots;
            h.jumpBar = jump;
            h.staminaBar = stamina;
            h.waterBar = water;
            h.skipSceneButton = skip;
            h.helpManager = helpManager;
            h.helpBar = helpBar;
        });
        // The backing was created before the HUD existed, so it receives its reference now.
        backing.GetComponent<HUDBackingPress>()!.hud = hud;
        root.AddComponent<MenuNavigator>(n =>
        {
            // Read directly, without a lambda, which works only because hud is already assigned at
            // this point.
            n.onPause = hud.PausePressed;
            // Cancel steps back one level at a time. If CloseMorePage returns true, the key is
            // used up and the game stays paused; if it returns false, or there is no settings
            // panel or menu, ResumePressed decides the result.
            n.onCancel = () => hud.settingsGUI?.GetComponent<SettingsMenu>()?.CloseMorePage() == true || hud.ResumePressed();
            n.focusActive = hud.SettingsOpen;
        });
    }

    /// <summary>A sound of the group by name; the group lists its sounds only once it wakes.</summary>
    private static AudioSource? Source(SFXGroup group, string sound) => group.Owner.Find(sound)?.GetComponent<AudioSource>();

    private static Sprite Art(SceneObject obj, string name) => obj.Runtime.Drawing.Art.Get(name);

    /// <summary>A disc of the given diameter: the picture has a little margin around its circle.</summary>
    private static Image Disc(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color) =>
        Picture(parent, name, Art(parent, HudArt.Disc), anchor, position, new Vector2(diameter * 64f / 62f), color);

    /// <summary>
    /// The position is the button's centre. With a diameter of 110 and an offset of 95, the disc
    /// ends 40 units from both screen edges.
    /// </summary>
    private static Button RoundButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>().Place(anchor, position, new Vector2(110, 110), Middle);
        Picture(obj, "Shadow", Art(obj, HudArt.DiscShadow), Middle, new Vector2(0, -4), new Vector2(155, 155), Color.White);
        var face = Disc(obj, "Face", Middle, Vector2.Zero, 110, Cream);
        // Picture switches raycasts off, so the face turns them on again to catch presses. The
        // shadow and the icon stay transparent to the pointer.
        face.RaycastTarget = true;
        Picture(obj, "Icon", Art(obj, icon), Middle, Vector2.Zero, new Vector2(86, 86), Color.White);
        var button = obj.AddComponent<Button>(b => b.TargetGraphic = face);
        // Connected straight to Clicked and not through UISounds.OnClick as in PillButton, so no
        // click sound is attached here.
        button.Clicked += onClick;
        return button;
    }

    /// <summary>An icon and a row of pills; each pill is a pale track with a coloured fill that has rounded ends.</summary>
    private static MultiPillBar PillRow(SceneObject meters, string name, string icon, float y, Color color)
    {
        // Pills start at 70, 160, 250 and 340, with gaps of 12, and the last ends at 418 inside
        // the 440 wide row. The icon covers 2 to 54, which leaves 16 before the first pill.
        const float pillWidth = 78, pillHeight = 26, pitch = 90, first = 70;
        var row = meters.CreateChild(name);
        row.AddComponent<RectTransform>().Place(TopLeft, new Vector2(0, y), new Vector2(440, 50), LeftMiddle);
        row.AddComponent<CanvasGroup>();
        Picture(row, "IconShadow", Art(row, HudArt.DiscShadow), LeftMiddle, new Vector2(28, -2), new Vector2(80, 80), Color.White);
        Picture(row, "Icon", Art(row, icon), LeftMiddle, new Vector2(28, 0), new Vector2(52, 52), Color.White);
        var pills = row.CreateChild("Pills");
        pills.AddComponent<RectTransform>().Stretch();
        var art = row.Runtime.Drawing.Art;
        for (var i = 0; i < PillCount; i++)
        {
            var pill = pills.CreateChild("Pill" + (i + 1));
            var x = first + i * pitch;
            pill.AddComponent<RectTransform>().Place(LeftMiddle, new Vector2(x, 0), new Vector2(pillWidth, pillHeight), LeftMiddle);
            var cardSize = new Vector2(pillWidth, pillHeight);
            // The picture is larger than the card by CardMargin on every side, because the sprite
            // has that margin around its shape; without the extra size the track would come out
            // smaller than its pill.
            Picture(pill, "Track", HudArt.Card(art, cardSize, pillHeight / 2, Track), LeftMiddle,
                new Vector2(pillWidth / 2, 0), cardSize + new Vector2(2 * HudArt.CardMargin), Color.White);
            PillFill(pill, pillWidth, pillHeight, color, RoundedBarUI.FillAxis.Horizontal);
        }
        return row.AddComponent<MultiPillBar>(b => b.pillListObj = pills);
    }

    /// <summary>The fill of a pill: a fixed cap at its start, a middle that stretches along the axis and a cap on the fill end.</summary>
    private static RoundedBarUI PillFill(SceneObject pill, float length, float thickness, Color color, RoundedBarUI.FillAxis axis)
    {
        // Half the thickness is the radius of the round ends. For a pill of 78 by 26 the caps are
        // centred at 13 and 65 and the middle is 52 long between them, so the three parts fill
        // exactly 78. The caps' 64/62 factor makes up for the margin in the disc pictures.
        var start = thickness / 2;
        var capSize = new Vector2(thickness * 64f / 62f);
        var bottom = Picture(pill, "BotCap", Art(pill, HudArt.HalfDiscLeft), LeftMiddle, new Vector2(start, 0), capSize, color);
        var midObj = pill.CreateChild("MidFill");
        var mid = midObj.AddComponent<RawImage>(i =>
        {
            i.Color = color;
            i.RaycastTarget = false;
        });
        // The pivot is on the left, so a change of width leaves the start fixed and moves only the
        // right end.
        midObj.GetComponent<RectTransform>()!.Place(LeftMiddle, new Vector2(start, 0), new Vector2(length - thickness, thickness), LeftMiddle);
        var top = Picture(pill, "TopCap", Art(pill, HudArt.HalfDiscRight), LeftMiddle, new Vector2(length - start, 0), capSize, color);
        return pill.AddComponent<RoundedBarUI>(b =>
        {
            b.botFillImage = bottom;
            b.midFill = mid;
            b.dotTopImage = top;
            b.fillAxis = axis;
        });
    }

    private static (CanvasGroup Group, SceneObject Dots, Image Yellow) ProgressLine(SceneObject root)
    {
        const float pitch = 54;
        var line = root.CreateChild("ProgressLine");
        line.AddComponent<RectTransform>().Place(Top, new Vector2(0, -95), new Vector2(620, 60), Middle);
        var group = line.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        // Eleven dots have ten gaps, so the width is 540 and the dots run from -270 to 270, with
        // the sixth at 0. The marker starts on the first dot but is a child of the line, which
        // keeps it out of the dot set passed to the HUD.
        var width = pitch * (ProgressDotCount - 1);
        var trackSize = new Vector2(width, 8);
        Picture(line, "Track", HudArt.Card(root.Runtime.Drawing.Art, trackSize, 4, Track), Middle, Vector2.Zero,
            trackSize + new Vector2(2 * HudArt.CardMargin), Color.White);
        var dots = line.CreateChild("Dots");
        dots.AddComponent<RectTransform>().Stretch();
        for (var i = 0; i < ProgressDotCount; i++)
            Disc(dots, "Dot" + (i + 1), Middle, new Vector2(-width / 2 + i * pitch, 0), 22, Cream).Owner.AddComponent<ProgressBarMarker>();
        var yellow = Disc(line, "Marker", Middle, new Vector2(-width / 2, 0), 36, Marker);
        Picture(yellow.Owner, "Shine", Art(root, HudArt.Disc), Middle, new Vector2(-5, 5), new Vector2(12, 12), Color.White.WithAlpha(0.7f));
        return (group, dots, yellow);
    }

    private static RoundedCircleMeter JumpRing(SceneObject root)
    {
        // Gives a radius of 75.65 and caps 15.3 across, which places the caps on the ring's band.
        // All three discs start at the top of the ring, at twelve o'clock.
        const float size = 170, radius = size / 2 * 0.89f, cap = size / 2 * 0.18f;
        var ring = root.CreateChild("JumpRing");
        ring.AddComponent<RectTransform>().Place(Middle, new Vector2(0, 150), new Vector2(size, size), Middle);
        ring.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksPointer = false;
        });
        var backing = Picture(ring, "Backing", Art(root, HudArt.Ring), Middle, Vector2.Zero, new Vector2(size), Color.White);
        var fill = Picture(ring, "Fill", Art(root, HudArt.RingFill), Middle, Vector2.Zero, new Vector2(size), Marker, ImageFill.Radial360);
        var back = Disc(ring, "StartCap", Middle, new Vector2(0, radius), cap, Marker);
        var front = Disc(ring, "EndCap", Middle, new Vector2(0, radius), cap, Marker);
        var target = Disc(ring, "Target", Middle, new Vector2(0, radius), cap * 1.4f, Cream);
        return ring.AddComponent<RoundedCircleMeter>(m =>
        {
            m.backingImage = backing;
            m.fillImage = fill;
            m.dotBackImage = back;
            m.dotFrontImage = front;
            m.targetImage = target;
            m.hideZeroAlpha = true;
        });
    }

    /// <summary>A banner whose left edge is its position, so its hidden place (the HUD's right edge) hides it whole.</summary>
    private static MicroResult Banner(SceneObject root, string name, string icon, string term, AudioSource? sound, HapticKind haptic)
    {
        var size = new Vector2(660, 150);
        var banner = root.CreateChild(name);
        // The left edge stands 700 in from the screen's right edge and the banner is 660 wide, so
        // 40 remain free on its right. At x = 0 it would lie wholly outside.
        banner.AddComponent<RectTransform>().Place(new Vector2(1, 0.5f), new Vector2(-700, 40), size, LeftMiddle);
        banner.AddComponent<CanvasGroup>(g => g.BlocksPointer = false);
        Picture(banner, "Card", HudArt.Card(root.Runtime.Drawing.Art, size, 75, Cream), LeftMiddle, new Vector2(size.X / 2, 0),
            size + new Vector2(2 * HudArt.CardMargin), Color.White);
        Picture(banner, "Icon", Art(root, icon), LeftMiddle, new Vector2(80, 0), new Vector2(110, 110), Color.White);
        ShrinkToFit(Label(banner, "Text", term, 52, LeftMiddle, new Vector2(150, 0), new Vector2(480, 120), Ink, TextAlign.Left, LeftMiddle), 28);
        return banner.AddComponent<MicroResult>(r =>
        {
            r.sound = sound;
            r.haptic = haptic;
        });
    }

    private static (SceneObject Manager, HelpBar Bar) HintBar(SceneObject root)
    {
        const float height = 100, fullLength = 1000;
        var manager = root.CreateChild("HelpManager");
        manager.AddComponent<RectTransform>().Stretch();
        manager.AddComponent<MirrorForRightToLeft>();
        var barObj = manager.CreateChild("HelpBar");
        // The bar's own rect is only a 100 by 100 square around the help text, while the fill made
        // below is laid out at its full length of 1100 and reaches far beyond it.
        barObj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(95, 95), new Vector2(height, height), Middle);
        var group = barObj.AddComponent<CanvasGroup>();
        barObj.AddComponent<MirrorForRightToLeft>();
        var backingObj = barObj.CreateChild("BackingButton");
        // Invisible, but it gives the button an area to press. The pictures and labels laid over
        // it have raycasts off, so presses on them reach it.
        backingObj.AddComponent<RawImage>(i => i.Color = Color.Clear);
        backingObj.GetComponent<RectTransform>()!.Place(LeftMiddle, new Vector2(0, 0), new Vector2(HelpBar.BACKING_EXTRA_WIDTH, height), LeftMiddle);
        var button = backingObj.AddComponent<Button>();
        Picture(barObj, "Shadow", Art(root, HudArt.DiscShadow), Middle, new Vector2(0, -4), new Vector2(height * 1.41f), Color.White);
        PillFill(barObj, fullLength + height, height, Cream, RoundedBarUI.FillAxis.Horizontal);
        var help = Label(barObj, "HelpText", "hud_help", 64, LeftMiddle, new Vector2(height / 2, 2), new Vector2(height, height), Accent, TextAlign.Center);
        var message = Label(barObj, "HintMessage", "", 40, LeftMiddle, new Vector2(22, 0), new Vector2(1700, height), Ink, TextAlign.Auto, LeftMiddle);
        // The hint stays on one line: with wrapping off, a long text can only shrink, from 40 down
        // to 24.
        ShrinkToFit(message, 24).Content.Wrap = false;
        // Label added no Localize because its term was empty. This one starts without a key and is
        // handed to HelpBar along with the text.
        var localizer = message.AddComponent<Localize>();
        // Centred at the same x as the help text, so the two overlap whenever both are visible;
        // HelpBar receives both.
        var close = Picture(barObj, "CloseX", Art(root, HudArt.Close), LeftMiddle, new Vector2(height / 2, 0), new Vector2(64, 64), Color.White);
        var bar = barObj.AddComponent<HelpBar>(b =>
        {
            b.helpText = help.GetComponent<RichText>();
            b.hintMessageText = message.GetComponent<RichText>();
            b.localizer = localizer;
            b.closeX = close;
            b.backingButton = button;
            b.barGroup = group;
        });
        return (manager, bar);
    }
}
