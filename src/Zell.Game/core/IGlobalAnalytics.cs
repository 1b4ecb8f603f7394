namespace Zell;

/// <summary>The analytics manager on the game-state object, as the game-state object uses it.</summary>
public interface IGlobalAnalytics
{
    /// <summary>The analytics service is never started or fed.</summary>
    bool DISABLE_ANALYTICS_SERVICE { get; }

    void StartAnalyticsService();

    /// <summary>Starts the analytics service for a user; called again after a profile switch.</summary>
    void SetUser(string id);

    void MinigameFailed(string sceneName, int recentFailures);

    /// <summary>A walking area of that step of the day was entered.</summary>
    void ChapterStarted(int chapterIndex);

    /// <summary>The area of that step was left forward after <paramref name="time"/> seconds in it.</summary>
    void ChapterCompleted(int chapterIndex, float time);

    /// <summary>The day's last step was completed.</summary>
    void GameCompleted();
}
