using System.Net;
using System.Text.Json;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class DesktopAnalyticsServiceTests
{
    /// <summary>Answers posts with the status it is told, counting the lines it received.</summary>
    private sealed class Collector : HttpMessageHandler
    {
        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public List<int> Batches { get; } = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var body = await request.Content!.ReadAsStringAsync(cancellationToken);
            Batches.Add(body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            return new HttpResponseMessage(Status);
        }
    }

    private static (DesktopAnalyticsService Service, HeadlessHost Host) Start(TempFolder folder, Uri? collector = null,
        Collector? handler = null, int maxBytes = DesktopAnalyticsService.DefaultMaxFileBytes)
    {
        var runtime = new Runtime();
        var service = new DesktopAnalyticsService(runtime, new DataFolder(folder.Path), collector, maxBytes, handler,
            work => { work().GetAwaiter().GetResult(); return Task.CompletedTask; });
        runtime.AddSystem(service);
        return (service, new HeadlessHost(runtime));
    }

    private static void Record(DesktopAnalyticsService service, string value) =>
        service.RecordEvent("hint_button_clicked", new[] { new AnalyticsParameter("hint_key", value), new AnalyticsParameter("count", 2) });

    [Fact]
    public void Nothing_is_kept_before_the_player_agreed_and_a_user_started()
    {
        using var folder = new TempFolder();
        var (service, host) = Start(folder);
        Record(service, "a");
        service.StartForUser("p1");
        Record(service, "b");
        service.RecordConsent(true, false);
        Record(service, "c");
        host.Step();
        Assert.False(File.Exists(service.FilePath));

        service.RecordConsent(true, true);
        Record(service, "say \"hi\"\nnow");
        host.Step();
        var line = Assert.Single(File.ReadAllLines(service.FilePath));
        using var doc = JsonDocument.Parse(line);
        Assert.Equal("p1", doc.RootElement.GetProperty("user").GetString());
        Assert.Equal("say \"hi\"\nnow", doc.RootElement.GetProperty("params").GetProperty("hint_key").GetString());
        Assert.Equal(2, doc.RootElement.GetProperty("params").GetProperty("count").GetInt32());
    }

    [Fact]
    public void The_log_never_grows_past_its_bound()
    {
        using var folder = new TempFolder();
        var (service, host) = Start(folder, maxBytes: 1024);
        service.RecordConsent(true, true);
        service.StartForUser("p1");
        for (var i = 0; i < 200; i++)
        {
            Record(service, "t_hint_" + i);
            host.Step();
            Assert.True(new FileInfo(service.FilePath).Length <= 1024);
        }
        Assert.True(new FileInfo(Path.Combine(folder.Path, DesktopAnalyticsService.PreviousFileName)).Length <= 1024);
        Assert.EndsWith("t_hint_199\",\"count\":2}}", File.ReadAllLines(service.FilePath)[^1]);
    }

    [Fact]
    public void Posting_is_off_without_a_collector_and_a_failed_batch_is_sent_again_later()
    {
        using var folder = new TempFolder();
        var handler = new Collector { Status = HttpStatusCode.ServiceUnavailable };
        var (service, host) = Start(folder, new Uri("https://collector.example/events"), handler);
        service.RecordConsent(true, true);
        service.StartForUser("p1");
        for (var i = 0; i < 3; i++) Record(service, "k" + i);
        host.Step();
        Assert.Equal(new[] { 3 }, handler.Batches);
        Assert.Equal(3, service.PendingPostCount);

        handler.Status = HttpStatusCode.OK;
        host.Step(DesktopAnalyticsService.FirstRetryFrames / 2);
        Assert.Single(handler.Batches);
        host.Step(DesktopAnalyticsService.FirstRetryFrames);
        Assert.Equal(new[] { 3, 3 }, handler.Batches);
        Assert.Equal(0, service.PendingPostCount);

        var (local, localHost) = Start(folder);
        Assert.Null(local.Collector);
        local.RecordConsent(true, true);
        local.StartForUser("p1");
        Record(local, "x");
        localHost.Step();
        Assert.Equal(0, local.PendingPostCount);
    }

    [Theory]
    [InlineData("https://collector.example/in", true)]
    [InlineData("http://127.0.0.1:8080/in", true)]
    [InlineData("http://collector.example/in", false)]
    [InlineData("https://user:secret@collector.example/in", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Only_https_or_this_machine_is_a_collector(string address, bool usable) =>
        Assert.Equal(usable, AnalyticsCollector.Parse(address) is not null);
}
