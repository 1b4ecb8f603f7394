using System.Globalization;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>The language from LC_ALL, LC_MESSAGES or LANG, else the current UI culture.</summary>
public sealed class DesktopSystemLanguage : ISystemLanguage
{
    public string Tag { get; } = LocaleNames.Resolve(
        Environment.GetEnvironmentVariable("LC_ALL"),
        Environment.GetEnvironmentVariable("LC_MESSAGES"),
        Environment.GetEnvironmentVariable("LANG"),
        CultureInfo.CurrentUICulture.Name);
}
