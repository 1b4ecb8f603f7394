namespace Zell;

/// <summary>The faces a humanoid can make; each has its eyes, brows and mouth.</summary>
public enum Mood
{
    Neutral,
    Happy,
    Sad,
    Worried,
    Surprised,
}
