namespace Zell.Engine.Platform;

/// <summary>A system language given outright, for tests and headless runs.</summary>
public sealed record FixedSystemLanguage(string Tag) : ISystemLanguage;
