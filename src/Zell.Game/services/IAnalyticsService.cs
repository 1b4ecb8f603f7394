namespace Zell;

/// <summary>The analytics event service as the game calls it. Nothing it does ever reaches back into a frame's work.</summary>
public interface IAnalyticsService
{
    /// <summary>Most detailed logging when verbose; debug mode always off.</summary>
    void SetLogging(bool verbose);

    /// <summary>Asks whether data-protection consent is needed; the answer arrives on a later frame.</summary>
    void CheckConsentRequired(Action<bool> answer);

    void RecordConsent(bool dataUse, bool dataExport);

    /// <summary>Starts (or starts again) for a user id; events before it are not recorded.</summary>
    void StartForUser(string userId);

    void RecordEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
