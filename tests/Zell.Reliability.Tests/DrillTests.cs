/*
 * Runs each reliability drill at its quick settings in a scratch folder of its own and compares
 * the figures it returns with a faultless result.
 */
using Zell.Reliability.Drills;

namespace Zell.Reliability.Tests;

/// <summary>The drills at their quick settings; the deep run is "dotnet run --project tests/Zell.Reliability -- --deep".</summary>
public class DrillTests
{
    private static readonly Settings Quick = Settings.Quick;

    [Fact]
    public void Killing_a_game_while_it_saves_never_loses_or_tears_a_save()
    {
        using var folder = new ScratchFolder();
        var figures = KillDuringSave.Run(Quick.Kills, Quick.Seed, folder.Path);
        // The expected figures include the number of kills, so a drill that stopped early fails
        // just as one that lost a save does.
        Assert.Equal(new KillDuringSave.Figures(Quick.Kills, Lost: 0, Torn: 0), figures);
    }

    [Fact]
    public void Damaged_saves_never_throw_hang_allocate_without_bound_or_write_over_other_files()
    {
        using var folder = new ScratchFolder();
        var figures = MutatedSaves.Run(Quick.Mutations, Quick.Seed, folder.Path);
        Assert.Equal(new MutatedSaves.Figures(Quick.Mutations, 0, 0, 0, 0), figures);
    }

    [Fact]
    public void Two_games_on_one_folder_lose_nothing_and_tear_nothing()
    {
        using var folder = new ScratchFolder();
        var figures = TwoGames.Run(Quick.Pairs, folder.Path);
        Assert.Equal(new TwoGames.Figures(Quick.Pairs, Lost: 0, Torn: 0, BothRefused: 0), figures);
    }

    [Fact]
    public void Damaged_media_load_or_fail_naming_the_file_without_hanging()
    {
        using var folder = new ScratchFolder();
        var figures = MutatedMedia.Run(Quick.MediaMutations, Quick.Seed, folder.Path);
        // These figures also carry examples of what went wrong, so only the fault counts are
        // matched and the examples go into the failure message. The number of mutations is checked
        // separately below.
        Assert.True(figures is { Hangs: 0, Unnamed: 0, OverAllocations: 0 }, $"{figures}\n{string.Join("\n", figures.Examples)}");
        Assert.Equal(Quick.MediaMutations, figures.Mutations);
    }
}
