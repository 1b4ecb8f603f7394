using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;

namespace Zell;

public partial class WaterLevel
{
    /// <summary>Stamina at or below this is low.</summary>
    public const float LOW_STAMINA = 0.4f;

    /// <summary>Stamina cost per second of walking in the midday sun.</summary>
    public const float HEAT_COST = 0.035f;

    /// <summary>Stamina cost per unit walked.</summary>
    public const float WALK_COST_PER_UNIT = 0.1f;

    public const float SHADE_RECOVERY = 0.1f;

    /// <summary>Recovery per second standing in the cool morning or evening sun.</summary>
    public const float COOL_SUN_RECOVERY = 0.025f;

    public const float JUMP_COST_FULL_CAN = 0.2f;
    public const float JUMP_COST_EMPTY_CAN = 0.05f;

    /// <summary>Below this stamina the screen's edge flushes red.</summary>
    public const float RED_FLASH_STAMINA = 0.1f;

    /// <summary>The girl moved <paramref name="distance"/> this frame; walking in the sun costs stamina, in shade nothing.</summary>
    public void ReportWalking(float distance)
    {
        if (player is { inShade: true } || state != LevelState.LEVEL_PLAY || Globals is not { } globals) return;
        var heat = IsHotTimeOfDay(globals) ? HEAT_COST : 0f;
        AddStamina(Time.DeltaTime * (-heat - WALK_COST_PER_UNIT * distance));
    }

    /// <summary>The girl stands still this frame: shade restores, the cool sun a little, the midday sun nothing.</summary>
    public void ReportStanding()
    {
        if (Globals is not { } globals) return;
        var rate = player is { inShade: true } ? SHADE_RECOVERY : IsHotTimeOfDay(globals) ? 0f : COOL_SUN_RECOVERY;
        AddStamina(Time.DeltaTime * rate);
    }

    public void ReportJump()
    {
        var fullCan = Globals?.currSessionData.collectedGoodWater ?? false;
        AddStamina(fullCan ? -JUMP_COST_FULL_CAN : -JUMP_COST_EMPTY_CAN);
    }

    /// <summary>Changes the session's stamina: a fall below 0 makes her faint, the first low of the session shows the message, every crossing into low plays "exhausted".</summary>
    public void AddStamina(float value)
    {
        if (Globals is not { } globals || globals.DEBUG_INFINITE_STAMINA || (value < 0f && GameSettings.EndlessStamina.IsOn(globals.currPlayerData))) return;
        var session = globals.currSessionData;
        var wasLow = session.currStamina <= LOW_STAMINA;
        session.currStamina += value;
        if (session.currStamina < 0f && player is { shouldFaint: false }) player.StaminaDepleted();
        var isLow = session.currStamina <= LOW_STAMINA;
        if (isLow && !session.showedLowStaminaMsg)
        {
            hud?.ShowLowStaminaMsg(3f);
            session.showedLowStaminaMsg = true;
        }
        session.currStamina = Math.Clamp(session.currStamina, 0f, 1f);
        if (!wasLow && isLow) player?.PlayGeneralSound("exhausted");
        UpdateStamina();
    }

    public void FadeOutStaminaFlash() => staminaFlashIsFading = true;

    private static bool IsHotTimeOfDay(Globals globals) =>
        globals.currSessionData.timeOfDay is (int)Globals.DayState.NOON or (int)Globals.DayState.AFTERNOON;

    // ---- HUD ----

    public virtual void UpdateHUD()
    {
        UpdateStamina();
        UpdateProgressBar();
        UpdateHintDisplayStd();
    }

    /// <summary>The meters show stamina and water; the red flash fades after a faint or deepens as stamina runs out.</summary>
    public virtual void UpdateStamina()
    {
        if (Globals is not { } globals) return;
        var session = globals.currSessionData;
        hud?.SetStaminaFillAmount(session.currStamina);
        hud?.SetWaterFillAmount(session.currWaterPercent);
        if (staminaFlash is null) return;
        if (staminaFlashIsFading)
        {
            staminaFlash.Alpha -= Time.DeltaTime / Globals.EXHAUSTED_TIME;
            if (staminaFlash.Alpha <= 0f)
            {
                staminaFlash.Alpha = 0f;
                staminaFlashIsFading = false;
            }
        }
        else if (player is { exhaustedTimer: < 0.01f } && session.currStamina < RED_FLASH_STAMINA)
        {
            var alpha = Math.Clamp((RED_FLASH_STAMINA - session.currStamina) / RED_FLASH_STAMINA, 0f, 1f);
            if (GameSettings.ReduceFlashes.IsOn(globals.currPlayerData)) alpha = FlashLimit.SteadyTint(staminaFlash.Alpha, alpha, Time.DeltaTime);
            staminaFlash.Color = new Color(1f, 0f, 0f, alpha);
        }
    }

    /// <summary>Places the HUD's progress marker by the girl's way from the left exit to the right one.</summary>
    public virtual void UpdateProgressBar()
    {
        if (IsWideshotLevel() || hud is null || Globals is not { } globals || player is null) return;
        var (sceneName, visit) = GetMyAreaSaveID();
        var areaIndex = globals.GetProgressMarkerIndex(sceneName, visit);
        var fraction = 0f;
        if (!Owner.Scene.Name.Contains("House", StringComparison.Ordinal) && leftExit is not null && rightExit is not null)
            fraction = (player.Owner.Position.X - leftExit.Position.X) / (rightExit.Position.X - leftExit.Position.X);
        hud.MatchProgressToIndex(areaIndex, fraction);
    }

    // ---- hints ----

    public void SetHint(string localizedHintText, string newHintKey)
    {
        currHintContent = localizedHintText;
        currHintKey = newHintKey;
    }

    public void SetHintAndEnable(string hint, string key)
    {
        if (hud is null) return;
        if (hud.helpManager is { ActiveSelf: false } help) help.SetActive(true);
        hud.SetHint(hint, key);
    }

    public string? GetCurrHintText() => currHintContent;

    public string? GetCurrHintKey() => currHintKey;

    /// <summary>A stored hint is handed to the hint bar once it has waited <see cref="HINT_WAIT_TIME"/> seconds.</summary>
    public virtual void UpdateHintDisplayStd()
    {
        if (currHintContent is null) return;
        var before = hintTimer;
        hintTimer += Time.DeltaTime;
        if (before < HINT_WAIT_TIME && hintTimer >= HINT_WAIT_TIME) SetHintAndEnable(currHintContent, currHintKey ?? "");
    }
}
