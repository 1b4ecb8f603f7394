using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// The HUD demo's controller: it plays the part of an area, filling the meters from the session,
/// moving the marker along the progress line and taking the presses the HUD lets through. Its
/// showcase tells the day's first line with its subtitles, hands in a hint, unrolls it and slides
/// the success banner in, over and over.
/// </summary>
public sealed class DemoHudScene : GenericScene, IHUDLevel
{
    public const float LOW_STAMINA_LEVEL = 0.25f;
    public const float SHOWCASE_PERIOD = 9f;

    public HUD? hud;
    public VoiceoverManager? narrator;
    public bool runShowcase = true;

    /// <summary>Presses that reached the world, and where the last one landed (screen pixels).</summary>
    public int worldPresses;
    public Vector2 lastWorldPress;

    public override IEnumerator StartScript()
    {
        if (hud?.jumpBar is { } ring)
        {
            ring.fillAmount = 0.6f;
            ring.targetAmount = 0.8f;
            if (ring.canvasGroup is not null) ring.canvasGroup.Alpha = 1f;
        }
        yield return TransInStd();
        if (runShowcase) narrator?.PlayVoiceover(DemoSoundScript.NARRATOR_LINE);
        while (runShowcase)
        {
            yield return Wait.Seconds(0.5f);
            SetHintAndEnable("hud_demo_hint");
            yield return Wait.Seconds(1f);
            hud?.helpBar?.ButtonClicked();
            yield return Wait.Seconds(0.5f);
            hud?.StartFadeInOutMiniResult(true, HUD.MINI_RESULT_TIME);
            yield return Wait.Seconds(SHOWCASE_PERIOD - 2f);
            hud?.helpBar?.ButtonClicked();
        }
    }

    /// <summary>Hands a hint to the bar, as an area does once its hint is due.</summary>
    public void SetHintAndEnable(string key)
    {
        if (hud?.helpManager is { ActiveSelf: false } manager) manager.SetActive(true);
        hud?.helpBar?.SetHint(Runtime.UI.Localization.Lookup(key), key);
    }

    public bool CanSkipScene() => true;

    /// <summary>Lets the demo stand in for a microgame, whose pause offers a skip.</summary>
    public bool actsAsMicrogame;

    public bool IsMicrogame() => actsAsMicrogame;

    public void TransToNextLevel(bool skipFromMenu) => StartTransOut(Owner.Scene.Name);

    protected override void Update()
    {
        base.Update();
        var globals = Globals.GetInstance(Runtime);
        if (globals is null || hud is null) return;
        var session = globals.currSessionData;
        if (Globals.GetPointerJustDown(Runtime.Input) && !session.currClickConsumed)
        {
            worldPresses++;
            lastWorldPress = Runtime.Input.Pointer.Position;
        }
        if (!session.showedLowStaminaMsg && session.currStamina < LOW_STAMINA_LEVEL)
        {
            session.showedLowStaminaMsg = true;
            hud.ShowLowStaminaMsg(3f);
        }
        hud.staminaBar?.SetFillAmount(session.currStamina);
        hud.waterBar?.SetFillAmount(session.currWaterPercent);
        hud.MatchProgressToIndex(globals.GetProgressMarkerIndex("HyenaScene2", 0), 0.4f);
    }
}
