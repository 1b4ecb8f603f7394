using System.Globalization;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

/// <summary>Records what the game-state object asks of its music player.</summary>
internal sealed class FakeAudio : Component, IGlobalAudio
{
    public List<bool> EnableCalls { get; } = new();

    public List<string> MusicCalls { get; } = new();

    public void EnableAllSounds(bool enable) => EnableCalls.Add(enable);

    public void PlayMusicCrossfaded(string name, float crossfadeDuration) =>
        MusicCalls.Add($"play {name} {crossfadeDuration.ToString(CultureInfo.InvariantCulture)}");

    public void FadeAndStopMusic(float duration) => MusicCalls.Add($"stop {duration.ToString(CultureInfo.InvariantCulture)}");
}
