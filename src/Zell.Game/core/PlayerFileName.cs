using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Zell;

/// <summary>
/// Player file names made from platform profile ids. Whatever an id holds, the name is one plain
/// file directly in the data folder: an id made of lower-case letters, digits, '-' and '_' maps
/// to itself + ".sav"; any other id keeps its safe characters and gains a dot and a hash of the
/// whole id, so different ids never share a file and no id can name the global record.
/// </summary>
public static partial class PlayerFileName
{
    private const int MaxStemLength = 48;
    private const int HashBytes = 8;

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
        var hash = Convert.ToHexStringLower(SHA256.HashData(HashInput(profileId)), 0, HashBytes);
        return text + "." + hash + Globals.SAVE_EXTENSION;
    }

    /// <summary>
    /// Whether a name (from a save record, say) is one that <see cref="ForProfile"/> can give: the
    /// default player file, a clean stem + ".sav", or a cleaned stem, a dot, the hash and ".sav".
    /// Every other name, however plain, is refused, so a tampered record cannot aim the player
    /// record at another file of the folder.
    /// </summary>
    public static bool IsPlayerFile(string? filename)
    {
        if (filename == Globals.DEFAULT_SAVE_FILENAME) return true;
        if (filename is null) return false;
        var match = ProducedName().Match(filename);
        if (!match.Success) return false;
        var stem = match.Groups["stem"].Value;
        if (match.Groups["hash"].Success) return stem.Length <= MaxStemLength + 1;
        return stem.Length <= MaxStemLength && !IsReserved(stem);
    }

    /// <summary>
    /// The bytes hashed for an id. A well-formed id hashes its UTF-8 bytes, as names have always
    /// been made; an id with a lone surrogate, which UTF-8 cannot hold, hashes a marker byte that
    /// UTF-8 never contains followed by its UTF-16 code units, so no two ids share a hash input.
    /// </summary>
    private static byte[] HashInput(string profileId)
    {
        if (!IsWellFormed(profileId))
        {
            var units = new byte[1 + profileId.Length * 2];
            units[0] = 0xFF;
            for (var i = 0; i < profileId.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(units.AsSpan(1 + i * 2), profileId[i]);
            return units;
        }
        return Encoding.UTF8.GetBytes(profileId);
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    [GeneratedRegex(@"^(?<stem>[a-z0-9_-]+)(?:\.(?<hash>[0-9a-f]{16}))?\.sav\z", RegexOptions.CultureInvariant)]
    private static partial Regex ProducedName();

    private static bool IsReserved(string stem) =>
        ReservedStems.Contains(stem)
        || stem == Path.GetFileNameWithoutExtension(Globals.GLOBAL_SAVE_FILENAME)
        || stem == Path.GetFileNameWithoutExtension(Globals.DEFAULT_SAVE_FILENAME);
}
