using Kestrelfen.Loomcraft;

namespace Zell;

/// <summary>A thrown thing's knock, played from a sound group by name.</summary>
public sealed class SFXImpactSound : IImpactSound
{
    public const string RockHit = "rock_hit";

    private readonly SFXGroup group;
    private readonly string sound;

    public SFXImpactSound(SFXGroup group, string sound = RockHit)
    {
        this.group = group;
        this.sound = sound;
    }

    public void PlayImpact() => group.PlaySFX(sound);
}
