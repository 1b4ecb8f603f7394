using Zell.Engine.Core;

namespace Zell.Engine.Platform;

/// <summary>A web page opener for tests: checks addresses like the real one and keeps those it would have opened.</summary>
public sealed class RecordingWebPageOpener : IWebPageOpener
{
    private readonly WebAddressPolicy policy;
    private readonly Logger log;
    private readonly List<string> opened = new();

    public RecordingWebPageOpener(WebAddressPolicy policy, Logger log)
    {
        this.policy = policy;
        this.log = log;
    }

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!policy.Check(address, log)) return false;
        opened.Add(address);
        return true;
    }
}
