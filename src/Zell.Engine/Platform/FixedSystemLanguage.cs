namespace Zell.Engine.Platform;

/// <summary>A system language the host read once and handed in (or a test chose).</summary>
public sealed record FixedSystemLanguage(string Tag) : ISystemLanguage;
