namespace Zell;

/// <summary>Which head and markings a four-legged rig gets.</summary>
public enum QuadrupedKind
{
    Hyena,
    Goat,
    Monkey,
}
