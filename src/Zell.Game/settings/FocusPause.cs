using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// When the window loses focus the game goes quiet and stops: an area opens its pause panel,
/// any other scene holds its time until focus returns. The player can choose to keep it running.
/// </summary>
public sealed class FocusPause : Component
{
    private bool away;
    private float heldTimeScale;
    private bool heldTime;

    protected override void Update()
    {
        if (Globals.GetInstance(Runtime) is not { } globals || Runtime.Services.Get<HostDisplay>() is not { } display) return;
        var leave = !display.HasFocus && !GameSettings.KeepRunningUnfocused.IsOn(globals.currPlayerData);
        if (leave == away) return;
        away = leave;
        if (away) Leave(globals);
        else Return(globals);
    }

    private void Leave(Globals globals)
    {
        if (globals.zellAudio is { } audio) audio.SetMasterVolume(audio.masterOffDecibels);
        if (FindHud() is { } hud && !hud.SettingsOpen() && hud.PausePressed()) return;
        heldTimeScale = Time.TimeScale;
        heldTime = true;
        Time.TimeScale = 0f;
    }

    private void Return(Globals globals)
    {
        globals.ApplySoundSettings();
        if (!heldTime) return;
        heldTime = false;
        Time.TimeScale = heldTimeScale;
    }

    private HUD? FindHud()
    {
        foreach (var scene in Runtime.Scenes.LoadedScenes)
            if (scene.FindComponent<HUD>() is { } hud) return hud;
        return null;
    }
}
