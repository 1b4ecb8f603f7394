namespace Zell;

/// <summary>
/// Where batches of analytics events may be posted: an absolute https address without user
/// information, or plain http to this machine only. Anything else leaves posting off.
/// </summary>
public static class AnalyticsCollector
{
    public static Uri? Parse(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (!string.IsNullOrEmpty(uri.UserInfo) || string.IsNullOrEmpty(uri.Host)) return null;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback ? uri : null;
    }
}
