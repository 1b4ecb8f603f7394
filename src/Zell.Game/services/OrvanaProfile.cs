namespace Zell;

/// <summary>A platform profile: an empty or missing <c>gamerProfileId</c> means nobody is signed in.</summary>
public sealed record OrvanaProfile(string? gamerProfileId, OrvanaLocale? locale);
