using System.Net.Http.Headers;
using System.Text;
using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// The analytics client of the desktop game. Recorded events become JSON lines appended to a
/// bounded, rotating file of the data folder; when a collector address is set they are also
/// posted there in batches, and a failed batch is tried again later. Files and the network are
/// only touched by background work started at the end of a frame, so no frame ever waits for
/// them. Nothing is recorded before the player agreed and a user was started.
/// </summary>
public sealed class DesktopAnalyticsService : IAnalyticsService, IFrameSystem, IDisposable
{
    public const string FileName = "analytics-events.jsonl";
    public const string PreviousFileName = "analytics-events.1.jsonl";
    public const int DefaultMaxFileBytes = 256 * 1024;
    public const int MaxBatchLines = 50;
    public const int MaxPendingPosts = 2000;
    public const int FirstRetryFrames = 600;
    public const int MaxRetryFrames = 36000;

    private readonly Runtime runtime;
    private readonly RotatingLineFile file;
    private readonly HttpClient? http;
    private readonly Func<Func<Task>, Task> runInBackground;
    private readonly List<Action<bool>> consentQuestions = new();
    private readonly List<string> toWrite = new();
    private readonly List<string> toPost = new();
    private Task? writing;
    private string? writeFailure;
    private Task? posting;
    private string[] postingBatch = Array.Empty<string>();
    private bool postFailed;
    private long nextPostFrame;
    private int retryFrames = FirstRetryFrames;
    private long sequence;
    private bool verbose;

    /// <param name="runInBackground">Starts background work; thread-pool tasks unless a test runs them in place.</param>
    public DesktopAnalyticsService(Runtime runtime, DataFolder folder, Uri? collector, int maxFileBytes = DefaultMaxFileBytes,
        HttpMessageHandler? handler = null, Func<Func<Task>, Task>? runInBackground = null)
    {
        this.runtime = runtime;
        file = new RotatingLineFile(folder.FileOf(FileName), folder.FileOf(PreviousFileName), maxFileBytes);
        Collector = collector;
        if (collector is not null) http = new HttpClient(handler ?? new HttpClientHandler()) { Timeout = TimeSpan.FromSeconds(10) };
        this.runInBackground = runInBackground ?? Task.Run;
    }

    /// <summary>The client for this game's data folder, posting to <paramref name="collectorAddress"/> when it is a usable address.</summary>
    public static DesktopAnalyticsService ForDataFolder(Runtime runtime, string? collectorAddress)
    {
        var collector = AnalyticsCollector.Parse(collectorAddress);
        if (collector is null && !string.IsNullOrWhiteSpace(collectorAddress))
            runtime.Log.Warning("Analytics: the collector address is not https (or http to this machine); events stay on this computer.");
        return new DesktopAnalyticsService(runtime, runtime.Services.Require<DataFolder>(), collector);
    }

    public Uri? Collector { get; }

    public string FilePath => file.Path;

    public bool ConsentGranted { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>Events waiting for a successful post.</summary>
    public int PendingPostCount => toPost.Count + postingBatch.Length;

    /// <summary>The game asks every player once, wherever they live.</summary>
    public void CheckConsentRequired(Action<bool> answer) => consentQuestions.Add(answer);

    public void SetLogging(bool verbose) => this.verbose = verbose;

    public void RecordConsent(bool dataUse, bool dataExport) => ConsentGranted = dataUse && dataExport;

    public void StartForUser(string userId) => UserId = userId ?? "";

    public void RecordEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!ConsentGranted || UserId.Length == 0) return;
        var line = AnalyticsEventLine.Format(++sequence, UserId, name, parameters);
        if (verbose) runtime.Log.Info("Analytics: " + line);
        toWrite.Add(line);
        if (Collector is null) return;
        toPost.Add(line);
        if (toPost.Count > MaxPendingPosts) toPost.RemoveRange(0, toPost.Count - MaxPendingPosts);
    }

    void IFrameSystem.EndFrame()
    {
        AnswerConsentQuestions();
        FinishWriting();
        if (writing is null && toWrite.Count > 0)
        {
            var lines = toWrite.ToArray();
            toWrite.Clear();
            writing = runInBackground(() =>
            {
                writeFailure = file.Append(lines);
                return Task.CompletedTask;
            });
        }
        FinishPosting();
        if (posting is null && toPost.Count > 0 && runtime.Time.FrameCount >= nextPostFrame) StartPost();
    }

    /// <summary>Waits for the file writes under way and writes what is left; posts still pending are dropped.</summary>
    public void Dispose()
    {
        writing?.Wait();
        writing = null;
        if (toWrite.Count > 0) writeFailure = file.Append(toWrite);
        toWrite.Clear();
        http?.Dispose();
    }

    private void AnswerConsentQuestions()
    {
        if (consentQuestions.Count == 0) return;
        var questions = consentQuestions.ToArray();
        consentQuestions.Clear();
        foreach (var answer in questions) answer(true);
    }

    private void FinishWriting()
    {
        if (writing is not { IsCompleted: true }) return;
        writing = null;
        if (writeFailure is null) return;
        runtime.Log.Once("Analytics.WriteFailed", $"Analytics: writing {FileName} failed: {writeFailure}", LogLevel.Warning);
        writeFailure = null;
    }

    private void StartPost()
    {
        var count = Math.Min(MaxBatchLines, toPost.Count);
        postingBatch = toPost.GetRange(0, count).ToArray();
        toPost.RemoveRange(0, count);
        var batch = postingBatch;
        postFailed = false;
        posting = runInBackground(async () =>
        {
            try
            {
                using var body = new StringContent(string.Join("\n", batch) + "\n", Encoding.UTF8);
                body.Headers.ContentType = new MediaTypeHeaderValue("application/x-ndjson");
                using var response = await http!.PostAsync(Collector, body).ConfigureAwait(false);
                postFailed = !response.IsSuccessStatusCode;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
            {
                postFailed = true;
            }
        });
    }

    private void FinishPosting()
    {
        if (posting is not { IsCompleted: true }) return;
        var failed = postFailed || posting.IsFaulted;
        posting = null;
        if (failed)
        {
            // The batch goes back to the front and waits longer after each failure.
            toPost.InsertRange(0, postingBatch);
            if (toPost.Count > MaxPendingPosts) toPost.RemoveRange(MaxPendingPosts, toPost.Count - MaxPendingPosts);
            nextPostFrame = runtime.Time.FrameCount + retryFrames;
            retryFrames = Math.Min(MaxRetryFrames, retryFrames * 2);
            runtime.Log.Once("Analytics.PostFailed", "Analytics: posting to the collector failed; trying again later.", LogLevel.Warning);
        }
        else
        {
            retryFrames = FirstRetryFrames;
        }
        postingBatch = Array.Empty<string>();
    }
}
