using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// An analytics service that keeps every call in memory. The consent question is answered at the
/// end of the frame it was asked in, or held until <see cref="AnswerConsent"/> when told to wait.
/// </summary>
public sealed class RecordingAnalyticsService : IAnalyticsService, IFrameSystem
{
    private readonly List<Action<bool>> pendingAnswers = new();

    public RecordingAnalyticsService(bool consentRequired = false, bool answersByItself = true)
    {
        ConsentRequired = consentRequired;
        AnswersByItself = answersByItself;
    }

    public bool ConsentRequired { get; set; }

    public bool AnswersByItself { get; set; }

    public bool? VerboseLogging { get; private set; }

    public List<(bool DataUse, bool DataExport)> Consents { get; } = new();

    public List<string> Users { get; } = new();

    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public int PendingConsentQuestions => pendingAnswers.Count;

    public void SetLogging(bool verbose) => VerboseLogging = verbose;

    public void CheckConsentRequired(Action<bool> answer) => pendingAnswers.Add(answer);

    public void RecordConsent(bool dataUse, bool dataExport) => Consents.Add((dataUse, dataExport));

    public void StartForUser(string userId) => Users.Add(userId);

    public void RecordEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters.ToArray()));

    /// <summary>Answers every question asked so far.</summary>
    public void AnswerConsent()
    {
        var answers = pendingAnswers.ToArray();
        pendingAnswers.Clear();
        foreach (var answer in answers) answer(ConsentRequired);
    }

    void IFrameSystem.EndFrame()
    {
        if (AnswersByItself) AnswerConsent();
    }
}
