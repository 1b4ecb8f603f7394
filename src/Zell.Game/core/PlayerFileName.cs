using System.Security.Cryptography;
using System.Text;

namespace Zell;

/// <summary>
/// Player file names made from platform profile ids. Whatever an id holds, the name is one plain
/// file directly in the data folder: an id made of lower-case letters, digits, '-' and '_' maps
/// to itself + ".sav"; any other id keeps its safe characters and gains a dot and a hash of the
/// whole id, so different ids never share a file and no id can name the global record.
/// </summary>
public static class PlayerFileName
{
    private const int MaxStemLength = 48;

    private static readonly string[] ReservedStems =
    {
        "con", "prn", "aux", "nul",
        "com1", "com2", "com3", "com4", "com5", "com6", "com7", "com8", "com9",
        "lpt1", "lpt2", "lpt3", "lpt4", "lpt5", "lpt6", "lpt7", "lpt8", "lpt9",
    };

    /// <summary>The file of a profile; "default_player.sav" when there is no profile id.</summary>
    public static string ForProfile(string? profileId)
    {
        if (string.IsNullOrEmpty(profileId)) return Globals.DEFAULT_SAVE_FILENAME;
        var stem = new StringBuilder(Math.Min(profileId.Length, MaxStemLength));
        var changed = profileId.Length > MaxStemLength;
        foreach (var c in profileId.Length > MaxStemLength ? profileId[..MaxStemLength] : profileId)
        {
            if (c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_')
            {
                stem.Append(c);
                continue;
            }
            changed = true;
            stem.Append(c is >= 'A' and <= 'Z' ? char.ToLowerInvariant(c) : '_');
        }
        var text = stem.ToString();
        if (IsReserved(text))
        {
            changed = true;
            text = "_" + text;
        }
        if (!changed) return text + Globals.SAVE_EXTENSION;
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(profileId)), 0, 8);
        return text + "." + hash + Globals.SAVE_EXTENSION;
    }

    /// <summary>Whether a name (from a save record, say) is a plain file of the data folder that may hold a player record.</summary>
    public static bool IsPlayerFile(string? filename) =>
        !string.IsNullOrWhiteSpace(filename)
        && filename != Globals.GLOBAL_SAVE_FILENAME
        && filename is not ("." or "..")
        && filename == Path.GetFileName(filename)
        && filename.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !filename.Any(char.IsControl)
        && filename.IndexOfAny(new[] { '/', '\\', ':' }) < 0;

    private static bool IsReserved(string stem) =>
        ReservedStems.Contains(stem)
        || stem == Path.GetFileNameWithoutExtension(Globals.GLOBAL_SAVE_FILENAME)
        || stem == Path.GetFileNameWithoutExtension(Globals.DEFAULT_SAVE_FILENAME);
}
