namespace Zell;

/// <summary>A profile of the desktop service: a generated id and the name the player gave it.</summary>
public sealed record LocalProfile(string Id, string Name);
