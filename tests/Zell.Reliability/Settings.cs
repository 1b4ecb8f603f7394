namespace Zell.Reliability;

/// <summary>How hard each drill pushes: the quick settings run under the unit tests, the deep ones from the command line.</summary>
public sealed record Settings(int Kills, int Mutations, int Pairs, int MediaMutations, int Seed = 14)
{
    public static Settings Quick { get; } = new(Kills: 50, Mutations: 1000, Pairs: 5, MediaMutations: 300);

    public static Settings Deep { get; } = new(Kills: 1000, Mutations: 10000, Pairs: 100, MediaMutations: 6000);
}
