/*
 * Checks how an SFXGroup finds, restarts, picks at random and gates by camera view the sounds
 * beneath it. Each test calls Rig for its own runtime, host, prop and group, so no playback state
 * passes from one test to the next. The sources sit on child objects of "Sounds", and the group
 * sits on "Sounds" itself.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Media;

public class SFXGroupTests
{
    private static AudioClip Clip(string name) => new(name, new float[4800], 1, AudioSystem.SampleRate);

    /// <summary>A prop with sounds under it: "thud" and "clank" are object names, their clips differ.</summary>
    private static (Runtime Runtime, HeadlessHost Host, SceneObject Prop, SFXGroup Group) Rig()
    {
        var runtime = new Runtime(3);
        var host = new HeadlessHost(runtime);
        var scene = runtime.Scenes.CreateScene("Test");
        var camera = scene.CreateObject("Camera");
        camera.AddComponent<Camera>(c => c.OrthographicSize = 5.4f);
        var prop = scene.CreateObject("Prop");
        var sounds = prop.CreateChild("Sounds");
        foreach (var (obj, clip) in new[] { ("thud", "knock_clip"), ("clank", "thud"), ("ring", "ring_clip") })
            sounds.CreateChild(obj).AddComponent<AudioSource>(s => s.Clip = Clip(clip));
        // The group goes on after its sources exist, and tests read sfxList without stepping a
        // frame first.
        var group = sounds.AddComponent<SFXGroup>();
        return (runtime, host, prop, group);
    }

    [Fact]
    public void Sounds_are_found_by_position_by_object_or_clip_name_in_list_order()
    {
        var (_, _, prop, group) = Rig();
        Assert.Equal(new[] { "thud", "clank", "ring" }, group.sfxList.Select(s => s.Owner.Name));
        Assert.Equal("thud", group.GetSFX()!.Owner.Name);
        Assert.Equal("ring", group.GetSFX(2)!.Owner.Name);
        // Three sounds take indexes 0 to 2, so 3 is the first index past the end and gives null
        // instead of throwing.
        Assert.Null(group.GetSFX(3));
        // "thud" names the first source's object and the second's clip: the first in the list wins.
        Assert.Equal("thud", group.GetSFX("thud")!.Owner.Name);
        Assert.Equal("ring", group.GetSFX("ring_clip")!.Owner.Name);
        Assert.Null(group.GetSFX("missing"));
        Assert.Same(group, prop.GetSFXPlayer());
        Assert.Same(group, prop.GetSFXPlayer("Sounds"));
        Assert.Null(prop.GetSFXPlayer("Nothing"));
    }

    [Fact]
    public void Playing_restarts_a_sound_that_plays_and_a_missing_name_plays_nothing()
    {
        var (_, host, _, group) = Rig();
        group.PlaySFX("ring");
        host.Step(3);
        var ring = group.GetSFX("ring")!;
        Assert.True(ring.Time > 0f);
        group.PlaySFX(2);
        // Index 2 is the same source as "ring", so the time falling back to 0 shows a restart, not
        // a second sound.
        Assert.Equal(0f, ring.Time);
        Assert.True(ring.IsPlaying);
        group.PlaySFX("missing");
        Assert.Equal(1, group.sfxList.Count(s => s.IsPlaying));
    }

    [Fact]
    public void A_random_sound_comes_from_the_group_and_all_of_them_come_up()
    {
        var (_, _, _, group) = Rig();
        var seen = new HashSet<string>();
        // With even draws from three sounds, the chance that 60 draws miss one is below one in a
        // billion.
        for (var i = 0; i < 60; i++) seen.Add(group.GetRandomSFX()!.Owner.Name);
        Assert.Equal(new[] { "clank", "ring", "thud" }, seen.OrderBy(s => s));
    }

    /// <summary>
    /// The rows straddle the view's edges: 5 is inside and -5.5 outside a half height of 5.4, while
    /// 9 is inside and 9.7 outside the half width.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9f, 5f, true)]
    [InlineData(9.7f, 0f, false)]
    [InlineData(0f, -5.5f, false)]
    public void A_group_plays_if_on_screen_only_while_its_pivot_is_in_the_camera_view(float x, float y, bool onscreen)
    {
        var (runtime, _, prop, group) = Rig();
        var lines = new List<string>();
        runtime.Log.LineWritten += (_, line) => lines.Add(line);
        // The group hangs under the prop, so moving the prop moves the pivot that is tested.
        prop.Position = new Vector2(x, y);
        Assert.Equal(onscreen, group.IsPivotOnscreen());
        group.PlaySFXIfPivotOnscreen();
        Assert.Equal(onscreen, group.GetSFX()!.IsPlaying);
        Assert.Contains("pivot onscreen " + (onscreen ? "True" : "False"), lines);
        group.PlaySFXIfPivotOnscreen("ring");
        Assert.Equal(onscreen, group.GetSFX("ring")!.IsPlaying);
    }
}
