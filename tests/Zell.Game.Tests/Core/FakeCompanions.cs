/*
 * Keeps the calls made to the audio and analytics interfaces in lists and a counter, without
 * playing or sending anything, so that a test can check what was asked for. Both classes are
 * components and can be attached to scene objects. Calls that share a list keep their order
 * relative to each other, but no order is kept between one list and another.
 */
using System.Globalization;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

/// <summary>Records what the game-state object asks of its music player.</summary>
internal sealed class FakeAudio : Component, IGlobalAudio
{
    public List<bool> EnableCalls { get; } = new();

    public List<string> MusicCalls { get; } = new();

    public void EnableAllSounds(bool enable) => EnableCalls.Add(enable);

    /// <summary>
    /// The invariant culture keeps the text the same on every machine: 1.5 is written "1.5" even
    /// where the local decimal sign is a comma.
    /// </summary>
    public void PlayMusicCrossfaded(string name, float crossfadeDuration) =>
        MusicCalls.Add($"play {name} {crossfadeDuration.ToString(CultureInfo.InvariantCulture)}");

    public void FadeAndStopMusic(float duration) => MusicCalls.Add($"stop {duration.ToString(CultureInfo.InvariantCulture)}");
}

/// <summary>Records what the game-state object asks of its analytics manager.</summary>
internal sealed class FakeAnalytics : Component, IGlobalAnalytics
{
    /// <summary>
    /// It can be set only while the object is being created, so a test must choose it in the
    /// initializer.
    /// </summary>
    public bool DISABLE_ANALYTICS_SERVICE { get; init; }

    public int Starts { get; private set; }

    public List<(string Name, int Failures)> Failures { get; } = new();

    public List<string> Users { get; } = new();

    public void StartAnalyticsService() => Starts++;

    public void SetUser(string id) => Users.Add(id);

    public void MinigameFailed(string sceneName, int recentFailures) => Failures.Add((sceneName, recentFailures));

    /// <summary>Chapter events in order, such as "started 3" or "completed 3 12.5".</summary>
    public List<string> Chapters { get; } = new();

    /// <summary>
    /// All three chapter events go into the one list, so a test can compare a whole run of them in
    /// order.
    /// </summary>
    public void ChapterStarted(int chapterIndex) => Chapters.Add($"started {chapterIndex}");

    public void ChapterCompleted(int chapterIndex, float time) =>
        Chapters.Add($"completed {chapterIndex} {time.ToString(CultureInfo.InvariantCulture)}");

    public void GameCompleted() => Chapters.Add("game completed");
}
