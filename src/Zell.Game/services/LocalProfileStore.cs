using System.Text;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// The desktop service's profiles, kept in one small text file of the data folder: one line per
/// profile (generated id, name) and the id used last. Ids come from a seeded random source, never
/// from names, so any name is safe and two profiles of one name stay apart. The file is read on
/// first use and rewritten atomically on every change; an unreadable file reads as empty.
/// </summary>
public sealed class LocalProfileStore
{
    public const string FileName = "orvana-profiles.txt";
    public const int MaxProfiles = 8;

    private const string LastUsedTag = "last";
    private const string ProfileTag = "profile";
    private const int MaxFileBytes = 64 * 1024;

    private readonly string path;
    private readonly RandomSource ids;
    private readonly Logger log;
    private readonly List<LocalProfile> profiles = new();
    private string lastUsedId = "";
    private bool loaded;

    public LocalProfileStore(string path, RandomSource ids, Logger log)
    {
        this.path = path;
        this.ids = ids;
        this.log = log;
    }

    public IReadOnlyList<LocalProfile> Profiles
    {
        get
        {
            EnsureLoaded();
            return profiles;
        }
    }

    public bool IsFull => Profiles.Count >= MaxProfiles;

    /// <summary>The profile used last, or the first one when that is gone; null without profiles.</summary>
    public LocalProfile? LastUsed => Profiles.FirstOrDefault(p => p.Id == lastUsedId) ?? profiles.FirstOrDefault();

    public LocalProfile? Find(string id) => Profiles.FirstOrDefault(p => p.Id == id);

    /// <summary>Adds a profile with a fresh id and the sanitised name, and makes it the one used last; null when full.</summary>
    public LocalProfile? Create(string name)
    {
        if (IsFull) return null;
        var profile = new LocalProfile(NewId(), ProfileDisplayName.Sanitise(name));
        profiles.Add(profile);
        lastUsedId = profile.Id;
        Save();
        return profile;
    }

    public void SetLastUsed(LocalProfile profile)
    {
        if (Find(profile.Id) is null || lastUsedId == profile.Id) return;
        lastUsedId = profile.Id;
        Save();
    }

    /// <summary>Profile ids: "p" and 16 hex digits, a plain name for a player file.</summary>
    public static bool IsProfileId(string id) =>
        id.Length == 17 && id[0] == 'p' && id.Skip(1).All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    private string NewId()
    {
        while (true)
        {
            var id = "p" + ids.NextUInt().ToString("x8") + ids.NextUInt().ToString("x8");
            if (profiles.All(p => p.Id != id)) return id;
        }
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        foreach (var line in ReadLines())
        {
            var parts = line.Split('\t');
            if (parts.Length == 2 && parts[0] == LastUsedTag) lastUsedId = parts[1];
            else if (parts.Length == 3 && parts[0] == ProfileTag && IsProfileId(parts[1]) && Find(parts[1]) is null
                && profiles.Count < MaxProfiles)
                profiles.Add(new LocalProfile(parts[1], ProfileDisplayName.Sanitise(parts[2])));
        }
    }

    private string[] ReadLines()
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes) return Array.Empty<string>();
            return File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Profiles: reading {FileName} failed: {e.Message}");
            return Array.Empty<string>();
        }
    }

    private void Save()
    {
        var text = new StringBuilder();
        text.Append(LastUsedTag).Append('\t').Append(lastUsedId).Append('\n');
        foreach (var p in profiles) text.Append(ProfileTag).Append('\t').Append(p.Id).Append('\t').Append(p.Name).Append('\n');
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Profiles: writing {FileName} failed: {e.Message}");
        }
    }
}
