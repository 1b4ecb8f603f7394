namespace Zell;

/// <summary>A named value of an analytics event: a string, an int or a float.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
