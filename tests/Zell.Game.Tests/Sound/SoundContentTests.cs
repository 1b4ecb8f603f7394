/*
 * Holds the sound catalogue to what the game asks of it. One test takes a written list of names,
 * another searches the game's source for names in play calls, and both look them up in the
 * catalogue. A name may stand for one sound or for a random set, and SoundCatalog.Members turns it
 * into the sounds to check. The other tests build sound groups in a booted game and measure clips
 * with ListenProxy for loop joins, endings and variety.
 */
using System.Text.RegularExpressions;
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;

namespace Zell.Game.Tests.Sound;

public partial class SoundContentTests
{
    /// <summary>The sounds the areas, microgames and the girl play by name or through a group's random set.</summary>
    private static readonly string[] Played =
    {
        "GOOD", "BAD", "CLICK", "BACK", "pick_up", "drop_rock", "leech_hit", "stream_loop", "water_loop", "fill_loop",
        "hyenas_laugh", "hyenas_attack", "hyenas_eat_loop", "sandstorm_base", "sandstorm_gust", "wind_grunt",
        "coffee_pickup", "dig", "eat", "impact", "kick", "flow", "fit", "goat", "fire_loop", "pickup", "beans_to_pan",
        "pot_down", "cup_down", "heartbeat", "pickup_item", "faint", "exhausted", "land", "jump", "climbup", "throw",
        "footstep", "push", "beans_drop", "pan_swish", "beans_in", "grind", "pour_water", "boil", "grounds_land", "brew",
        "serve_pour", "ball_press", "shrub", "rock_hit", "hyena_yelp", "can_clunk", "banner_win", "banner_lose",
    };

    public static TheoryData<string> PlayedNames => new(Played);

    /// <summary>
    /// The full list of sounds that may be marked as loops. It is compared with the catalogue in
    /// both directions, so a new loop has to be added here as well.
    /// </summary>
    private static readonly string[] Loops = { "stream_loop", "water_loop", "fill_loop", "hyenas_eat_loop", "sandstorm_base", "fire_loop", "boil", "brew" };

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void Every_sound_the_game_plays_exists_and_is_heard(string name)
    {
        // A set is checked through all its members, so one bad variant fails the whole name.
        var members = SoundCatalog.Members(name);
        Assert.NotEmpty(members);
        foreach (var member in members)
        {
            Assert.True(SoundCatalog.Contains(member), $"no sound '{member}'");
            var clip = SoundCatalog.Clip(member);
            Assert.Equal(member, clip.Name);
            Assert.True(ListenProxy.Peak(clip.Samples) < 1f, $"{member} clips");
            // This also catches an empty or all-zero clip, whose loudness comes out as negative
            // infinity.
            Assert.True(ListenProxy.RmsDecibels(clip.Samples) > -45, $"{member} is nearly silent");
            Assert.InRange(clip.Length, 0.03f, 10f);
        }
    }

    [Fact]
    public void The_prepared_groups_hold_only_catalogue_sounds_and_a_group_built_from_them_plays()
    {
        var groups = new[] { SFXGroupTemplate.GirlGeneral, SFXGroupTemplate.GirlFootsteps, SFXGroupTemplate.GirlPush, SFXGroupTemplate.Area };
        // Entries may be set names, so they are expanded to their members before the lookup.
        Assert.All(groups.SelectMany(g => g).SelectMany(SoundCatalog.Members), n => Assert.True(SoundCatalog.Contains(n), n));

        using var game = new Zell.Game.Tests.Core.BootedGame();
        var girl = game.Runtime.Scenes.CreateScene("Area").CreateObject("Girl");
        var steps = SFXGroupTemplate.Build(girl, "FootstepsSFX", SFXGroupTemplate.GirlFootsteps);
        var general = SFXGroupTemplate.Build(girl, "GeneralSFX", SFXGroupTemplate.GirlGeneral);
        game.Host.Step();
        // The comparison includes order: the group must hold its sources in the order in which the
        // catalogue lists the members.
        Assert.Equal(SoundCatalog.Members("footstep"), steps.sfxList.Select(s => s.Owner.Name));
        Assert.All(steps.sfxList.Concat(general.sfxList), s => Assert.Same(game.Runtime.Audio.Mixer.Sfx, s.OutputGroup));
        general.PlaySFX("land");
        Assert.True(general.GetSFX("land")!.IsPlaying);
        Assert.Same(general, girl.GetSFXPlayer("GeneralSFX"));
        // An unknown name does not stop the group from being built. It is left out, so one source
        // remains, and a line in the log names it.
        var area = SFXGroupTemplate.Build(girl, "AreaSFX", "stream_loop", "not_a_sound");
        Assert.True(area.GetSFX("stream_loop")!.Loop);
        Assert.Single(area.sfxList);
        Assert.Contains(game.Lines, l => l.Contains("no sound named \"not_a_sound\""));
    }

    [Fact]
    public void Random_sets_offer_a_few_different_sounds()
    {
        foreach (var set in new[] { "footstep", "push", "beans_drop", "pan_swish", "grind", "shrub" })
        {
            var clips = SoundCatalog.Members(set).Select(SoundCatalog.Clip).ToList();
            Assert.InRange(clips.Count, 3, 6);
            // Loudness to three decimals serves as a fingerprint for each clip. Variants at
            // -20.1234 and -20.1231 dB would both read -20.123 and count as the same sound, so
            // variants must differ in level and not just in character.
            Assert.Equal(clips.Count, clips.Select(c => ListenProxy.RmsDecibels(c.Samples).ToString("0.000")).Distinct().Count());
        }
    }

    [Fact]
    public void Loops_are_marked_as_loops_and_join_without_a_click()
    {
        Assert.Equal(Loops.OrderBy(n => n), SoundCatalog.Names.Where(SoundCatalog.IsLoop).OrderBy(n => n));
        foreach (var name in Loops)
        {
            var clip = SoundCatalog.Clip(name);
            Assert.InRange(clip.Length, 3f, 10f);
            var (seam, around) = ListenProxy.LoopJoin(clip);
            Assert.True(seam <= 1.5f * around, $"{name} clicks where it loops: {seam} against {around}");
        }
    }

    [Fact]
    public void One_shots_end_in_silence()
    {
        foreach (var name in SoundCatalog.Names.Where(n => !SoundCatalog.IsLoop(n)))
        {
            var s = SoundCatalog.Clip(name).Samples;
            // A clip that stops on a large sample value ends in an audible click, so the last
            // sample must be close to zero.
            Assert.True(MathF.Abs(s[^1]) < 0.02f, $"{name} is cut off ({s[^1]})");
        }
    }

    [Fact]
    public void Every_sound_named_in_the_game_code_is_in_the_catalogue()
    {
        var source = Path.Combine(RepositoryRoot(), "src", "Zell.Game");
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => PlayCall().Matches(File.ReadAllText(f)))
            // A template call names its group object first; the sounds follow.
            .SelectMany(call => Literal().Matches(call.Groups["args"].Value).Select(m => m.Groups[1].Value).Skip(call.Groups["template"].Success ? 1 : 0))
            .Distinct().ToList();
        // Code may play a single sound or a whole set by name, so either kind of name is accepted.
        Assert.All(named, n => Assert.True(SoundCatalog.Contains(n) || SoundCatalog.SetNames.Contains(n), $"the code plays '{n}', which is no sound"));
        // The written list must name a set itself and not its members, which are reached through
        // the set anyway.
        Assert.All(Played, n => Assert.DoesNotContain(n, SoundCatalog.SetNames.SelectMany(SoundCatalog.Members)));
    }

    /// <summary>
    /// Climbs from the folder the tests run in until it meets the solution file, so the source is
    /// found however deep the build output lies. It throws when no folder above has that file.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zell.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root was not found above the test folder");
    }

    /// <summary>
    /// The arguments run to the first closing bracket that is followed by a semicolon or a point,
    /// so a nested call stays inside them, and they may span several lines. The bracket must follow
    /// the method name directly, which keeps GetSFXPlayer from matching as GetSFX.
    /// </summary>
    [GeneratedRegex(@"(?:PlaySFX|GetSFX|PlaySFXIfPivotOnscreen|(?<template>SFXGroupTemplate\.Build))\((?<args>[^;]*?)\)\s*[;.]")]
    private static partial Regex PlayCall();

    /// <summary>
    /// Takes only literals made of letters, digits and underscores; text with spaces or other signs
    /// is not treated as a sound name.
    /// </summary>
    [GeneratedRegex("\"([A-Za-z0-9_]+)\"")]
    private static partial Regex Literal();
}
