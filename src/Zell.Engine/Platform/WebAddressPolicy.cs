using Zell.Engine.Core;

namespace Zell.Engine.Platform;

/// <summary>The web addresses the game may open: only https pages listed in the build's own settings.</summary>
public sealed class WebAddressPolicy
{
    private readonly HashSet<string> allowed = new(StringComparer.Ordinal);

    public WebAddressPolicy(IEnumerable<string> allowedAddresses)
    {
        foreach (var address in allowedAddresses)
        {
            if (Normalise(address) is not { } uri)
                throw new ArgumentException($"'{address}' is not an absolute https address.", nameof(allowedAddresses));
            allowed.Add(uri.AbsoluteUri);
        }
    }

    /// <summary>True for an absolute https address without user information that is on the list.</summary>
    public bool IsAllowed(string? address) => Normalise(address) is { } uri && allowed.Contains(uri.AbsoluteUri);

    /// <summary>Like <see cref="IsAllowed"/>, logging a warning when the address is refused.</summary>
    public bool Check(string? address, Logger log)
    {
        if (IsAllowed(address)) return true;
        log.Warning($"Refused to open web address '{address}': only the game's own https pages are opened.");
        return false;
    }

    private static Uri? Normalise(string? address) =>
        Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
            && string.IsNullOrEmpty(uri.UserInfo) && !string.IsNullOrEmpty(uri.Host)
            ? uri
            : null;
}
