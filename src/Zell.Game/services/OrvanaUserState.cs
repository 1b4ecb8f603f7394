namespace Zell;

/// <summary>The service's user state: the profile signed in now, or none.</summary>
public sealed record OrvanaUserState(OrvanaProfile? currentProfile);
