using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// Writes what the window reports into the player record: the mode after F11 at once, the
/// windowed placement once the player has stopped moving or resizing for half a second.
/// </summary>
public sealed class WindowPlacementKeeper : Component
{
    public const float SETTLE_TIME = 0.5f;

    private WindowPlacement? pending;
    private float settled;

    protected override void Update()
    {
        if (Globals.GetInstance(Runtime) is not { } globals || Runtime.Services.Get<HostDisplay>() is not { } display) return;
        var record = globals.currPlayerData;
        if ((int)display.Mode != GameSettings.WindowMode.Read(record))
        {
            GameSettings.WindowMode.Write(record, (int)display.Mode);
            globals.SavePlayerData();
        }
        if (display.Placement is not { } placement || placement == SettingsEffects.SavedPlacement(record))
        {
            pending = null;
            return;
        }
        if (placement != pending)
        {
            pending = placement;
            settled = 0f;
            return;
        }
        settled += Time.UnscaledDeltaTime;
        if (settled < SETTLE_TIME) return;
        SettingsEffects.StorePlacement(record, placement);
        globals.SavePlayerData();
        pending = null;
    }
}
