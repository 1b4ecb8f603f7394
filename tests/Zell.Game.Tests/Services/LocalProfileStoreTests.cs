/*
 * Checks the profile store through real files in a temporary folder. The tests write through one
 * store, then build a second on the same path; whatever that one reports must have come from the
 * file, not from memory. Other tests write the file by hand to see what the store accepts from
 * damaged content.
 */
using Zell.Engine.Core;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class LocalProfileStoreTests
{
    private static LocalProfileStore Store(TempFolder folder, ulong seed = 1) =>
        new(folder.FileOf(LocalProfileStore.FileName), new RandomSource(seed), new Logger());

    [Fact]
    public void Profiles_and_the_one_used_last_survive_a_reload()
    {
        using var folder = new TempFolder();
        var store = Store(folder);
        var ada = store.Create("Ada")!;
        var bea = store.Create("Bea")!;
        store.SetLastUsed(ada);

        var reloaded = Store(folder);

        Assert.Equal(new[] { ada, bea }, reloaded.Profiles);
        Assert.Equal(ada, reloaded.LastUsed);
    }

    [Fact]
    public void Ids_are_generated_apart_from_the_names_and_never_repeat()
    {
        using var folder = new TempFolder();
        var store = Store(folder);

        var first = store.Create("Same")!;
        var second = store.Create("Same")!;
        // This store starts from the same seed as the first one, so a fresh id has to be told
        // apart from the two already in the file, not just left to the random sequence.
        var again = Store(folder, seed: 1).Create("Same")!;

        Assert.All(new[] { first, second, again }, p => Assert.True(LocalProfileStore.IsProfileId(p.Id)));
        Assert.Equal(3, new[] { first.Id, second.Id, again.Id }.Distinct().Count());
    }

    [Fact]
    public void A_name_cannot_break_the_file_apart()
    {
        using var folder = new TempFolder();
        // The name carries the tab and line break that separate fields and records. Written raw,
        // it would add a second profile with a well-formed id, Mallory, and a false "last" record.
        Store(folder).Create("Eve\tprofile\tpffffffffffffffff\tMallory\nlast\tx");

        var reloaded = Store(folder);

        var profile = Assert.Single(reloaded.Profiles);
        Assert.Equal(profile, reloaded.LastUsed);
        Assert.DoesNotContain('\t', profile.Name);
    }

    [Fact]
    public void A_damaged_file_keeps_only_its_well_formed_profiles()
    {
        using var folder = new TempFolder();
        // Just the second line is a complete record with a new, well-formed id. The repeated id
        // shows that the first record wins, so the name stays "Kept".
        File.WriteAllText(folder.FileOf(LocalProfileStore.FileName), string.Join("\n",
            "last\tpmissing",
            "profile\tp0123456789abcdef\tKept",
            "profile\t../../escape\tBad id",
            "profile\tp0123456789abcdef\tDuplicate",
            "profile\tpfedcba9876543210",
            "garbage line",
            "\u0001\u0002"));

        var store = Store(folder);

        var kept = Assert.Single(store.Profiles);
        Assert.Equal(new LocalProfile("p0123456789abcdef", "Kept"), kept);
        // The "last" record names an id that is not in the list, so the store falls back to the
        // profile it kept.
        Assert.Equal(kept, store.LastUsed);
    }

    [Fact]
    public void An_unreadable_or_missing_file_reads_as_no_profiles()
    {
        using var folder = new TempFolder();
        Assert.Empty(Store(folder).Profiles);
        Assert.Null(Store(folder).LastUsed);

        File.WriteAllBytes(folder.FileOf(LocalProfileStore.FileName), new byte[200_000]);
        Assert.Empty(Store(folder).Profiles);
    }

    /// <summary>
    /// The valid form is a "p" and sixteen lowercase hex digits. The failing rows break it by upper
    /// case, a missing digit, another prefix, a slash at full length, and no text.
    /// </summary>
    [Theory]
    [InlineData("p0123456789abcdef", true)]
    [InlineData("p0123456789ABCDEF", false)]
    [InlineData("p0123456789abcde", false)]
    [InlineData("q0123456789abcdef", false)]
    [InlineData("p0123456789abcde/", false)]
    [InlineData("", false)]
    public void Profile_ids_have_one_plain_form(string id, bool valid) => Assert.Equal(valid, LocalProfileStore.IsProfileId(id));
}
