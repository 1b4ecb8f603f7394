namespace Zell;

/// <summary>Where a charging hyena is in its run.</summary>
public enum HyenaState { WAITING = 0, ATTACK = 1, RUNNING = 2, DONE = 3 }
