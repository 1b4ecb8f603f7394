using Zell.Engine.Audio;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A sound that loops for as long as its object is shown, such as the crackle of the evening fire.</summary>
public sealed class AmbientLoop : Component
{
    private AudioSource? source;

    protected override void Awake() => source = Owner.GetComponentInChildren<AudioSource>(includeInactive: true);

    /// <summary>Starts once the sound is made (it may be made after the scene), and again after the game resumes.</summary>
    protected override void Update()
    {
        if (source is { Clip: not null, IsPlaying: false, IsPaused: false }) source.Play();
    }

    protected override void OnDisable() => source?.Stop();
}
