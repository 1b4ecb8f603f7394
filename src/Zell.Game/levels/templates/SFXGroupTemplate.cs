using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// A sound group filled from the sound catalogue: one child per sound, named after it, playing
/// into the effects group. A random set's name brings in all its members.
/// </summary>
public static class SFXGroupTemplate
{
    /// <summary>The girl's general group.</summary>
    public static readonly string[] GirlGeneral = { "pickup_item", "faint", "exhausted", "land", "jump", "climbup", "climbdown", "throw", "wind_grunt", HeartbeatPattern.NAME };

    /// <summary>The girl's footsteps, played at random.</summary>
    public static readonly string[] GirlFootsteps = { "footstep" };

    /// <summary>The girl's pushing and pulling grunts, played at random.</summary>
    public static readonly string[] GirlPush = { "push" };

    /// <summary>What a walking area's own group holds.</summary>
    public static readonly string[] Area =
    {
        "GOOD", "BAD", "CLICK", "BACK", "pick_up", "drop_rock", "leech_hit", "stream_loop", "hyenas_laugh", "hyenas_attack",
        "hyenas_eat_loop", "sandstorm_base", "sandstorm_gust", "coffee_pickup",
    };

    public static SFXGroup Build(SceneObject parent, string name, params string[] sounds)
    {
        var root = parent.CreateChild(name);
        var mixer = parent.Runtime.Audio.Mixer;
        foreach (var sound in sounds.SelectMany(SoundCatalog.Members))
        {
            if (!SoundCatalog.Contains(sound))
            {
                parent.Runtime.Log.Warning($"SFXGroupTemplate: no sound named \"{sound}\" for {name}.");
                continue;
            }
            var source = root.CreateChild(sound).AddComponent<AudioSource>(s =>
            {
                s.OutputGroup = mixer.Sfx;
                s.Loop = SoundCatalog.IsLoop(sound);
            });
            Fill(source, sound);
        }
        return root.AddComponent<SFXGroup>();
    }

    /// <summary>Gives the source its clip now when it was made before, else once it is made off the main thread.</summary>
    private static void Fill(AudioSource source, string sound)
    {
        if (SoundCatalog.Made(sound) is { } made)
        {
            source.Clip = made;
            return;
        }
        source.Runtime.Audio.Render(sound, () => SoundCatalog.Clip(sound)).Completed += job =>
        {
            if (job.Clip is { } clip && !source.IsDestroyed) source.Clip = clip;
        };
    }
}
