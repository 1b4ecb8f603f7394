using Zell.Engine.Objects;
using Zell.Engine.Platform;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A rumble that restarts itself every <see cref="durationPerLoop"/> seconds of game time while
/// <see cref="turnedOn"/> is set, and stops while the game is paused (when it pauses with it).
/// </summary>
public class HapticPlayerContinous : Component
{
    public float intensity = 0.5f;
    public float sharpness = 0.5f;
    public float durationPerLoop = 10f;
    public bool pauseWithGame = true;
    public bool turnedOn;
    public bool isPlaying;
    public float playTimer;

    public bool ShouldBePlaying() => turnedOn && !IsPausedWithGame();

    public bool IsPausedWithGame() => pauseWithGame && Time.TimeScale < 0.001f;

    protected override void Update()
    {
        var shouldPlay = ShouldBePlaying();
        if (shouldPlay && !isPlaying) RestartHaptic();
        else if (!shouldPlay && isPlaying) StopHaptic();
        if (!turnedOn) return;
        playTimer -= Time.DeltaTime;
        if (playTimer > 0f) return;
        isPlaying = false;
        RestartHaptic();
    }

    /// <summary>One loop of the rumble; the desktop's haptics are the game controller's motors.</summary>
    public virtual void RestartHaptic()
    {
        Runtime.Services.Get<IHaptics>()?.PlayContinuous(intensity, sharpness, durationPerLoop, HapticKind.MediumImpact);
        isPlaying = true;
        playTimer = durationPerLoop;
    }

    public virtual void StopHaptic()
    {
        if (isPlaying) Runtime.Services.Get<IHaptics>()?.StopContinuous();
        isPlaying = false;
    }

    protected override void OnDisable() => StopHaptic();
}
