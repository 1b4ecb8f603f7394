using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Audio;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The sounds of one character or prop: every audio source on its object and below, played by
/// position, by name (the source's object or its clip) or at random.
/// </summary>
public sealed class SFXGroup : Component
{
    public List<AudioSource> sfxList = new();

    protected override void Awake() => sfxList = Owner.GetComponentsInChildren<AudioSource>(includeInactive: true);

    public AudioSource? GetSFX() => GetSFX(0);

    public AudioSource? GetSFX(int internalIndex) =>
        internalIndex >= 0 && internalIndex < sfxList.Count ? sfxList[internalIndex] : null;

    public AudioSource? GetSFX(string name) => sfxList.Find(s => s.Owner.Name == name || s.Clip?.Name == name);

    /// <summary>Any of the sounds, the last one included, each as likely as the others.</summary>
    public AudioSource? GetRandomSFX() => sfxList.Count == 0 ? null : sfxList[Runtime.Random.Range(0, sfxList.Count)];

    /// <summary>True when the group's own position lies inside what the main camera shows.</summary>
    public bool IsPivotOnscreen()
    {
        if (Runtime.Drawing.MainCamera is not { } camera) return false;
        var box = camera.WorldBox();
        var p = Owner.GetXY();
        return p.X >= box.X && p.X <= box.XMax && p.Y >= box.Y && p.Y <= box.YMax;
    }

    public void PlaySFX() => Play(GetSFX());

    public void PlaySFX(int internalIndex) => Play(GetSFX(internalIndex));

    public void PlaySFX(string name) => Play(GetSFX(name));

    public void PlayRandomSFX() => Play(GetRandomSFX());

    public void PlaySFXIfPivotOnscreen()
    {
        var onscreen = IsPivotOnscreen();
        Runtime.Log.Info("pivot onscreen " + (onscreen ? "True" : "False"));
        if (onscreen) PlaySFX();
    }

    public void PlaySFXIfPivotOnscreen(string gobName)
    {
        if (IsPivotOnscreen()) PlaySFX(gobName);
    }

    private static void Play(AudioSource? source) => source?.Play();
}
