namespace Kestrelfen.Loomcraft;

/// <summary>What reading a save file found.</summary>
public enum SaveReadOutcome
{
    /// <summary>No file of that name: a first launch.</summary>
    Missing,

    /// <summary>The file held a whole record.</summary>
    Loaded,

    /// <summary>The file was there but not a readable record; it was moved aside and kept.</summary>
    MovedAside,

    /// <summary>The file could not be opened for a passing reason (locked, no permission); it is left alone for the run.</summary>
    Held,
}
