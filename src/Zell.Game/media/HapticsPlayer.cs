using Zell.Engine.Objects;
using Zell.Engine.Platform;

namespace Kestrelfen.Loomcraft;

/// <summary>Plays one vibration pattern of a kind chosen in the level data.</summary>
public sealed class HapticsPlayer : Component
{
    public HapticKind haptic = HapticKind.None;

    /// <summary>The haptics drop it themselves while switched off.</summary>
    public void PlayHaptic() => Runtime.Services.Get<IHaptics>()?.Play(haptic);
}
