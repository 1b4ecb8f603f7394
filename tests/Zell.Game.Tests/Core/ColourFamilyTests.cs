/*
 * Runs one set of colour checks over five kinds of drawable. Families supplies a factory for each
 * kind, and the factory wraps the drawable's extension methods in a Family of delegates, so the
 * theories never name a concrete type. Each theory calls the factory with a new KitRig and works
 * through the delegates alone. The last test uses an image directly, to check that the fade obeys
 * the time scale.
 */
using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

public class ColourFamilyTests
{
    /// <summary>One drawable's colour family, reached only through its extension members.</summary>
    public sealed record Family(
        Func<Color> GetColor,
        Func<(float R, float G, float B, float A)> Channels,
        Action<float, float, float, float> SetChannels,
        Action<float, float, float> SetRGB,
        Action<float, float, float, float> SetRGBA,
        Action<Color> SetColor,
        Action<float, float>? AttractAlpha,
        Action<bool, float>? AttractShow,
        Func<float, float, IEnumerator> FadeInOut);

    /// <summary>
    /// Factories rather than ready objects, so no two cases share a rig or a drawable. d.SetColor
    /// appears three times in each entry, and the delegate type of the parameter picks the
    /// overload: RGB, RGBA or Color. The two nulls mark a drawable without AttractAlpha. A new
    /// drawable needs one more entry here, and every theory then covers it.
    /// </summary>
    public static TheoryData<string, Func<KitRig, Family>> Families => new()
    {
        { "sprite", rig => { var d = rig.Object("sprite").AddComponent<SpriteRenderer>(); return new Family(d.GetColor,
            () => (d.GetRed(), d.GetGreen(), d.GetBlue(), d.GetAlpha()),
            (r, g, b, a) => { d.SetRed(r); d.SetGreen(g); d.SetBlue(b); d.SetAlpha(a); },
            d.SetColor, d.SetColor, d.SetColor, d.AttractAlpha, d.AttractAlpha, d.FadeInOut); } },
        { "image", rig => { var d = rig.Element<Image>("image"); return new Family(d.GetColor,
            () => (d.GetRed(), d.GetGreen(), d.GetBlue(), d.GetAlpha()),
            (r, g, b, a) => { d.SetRed(r); d.SetGreen(g); d.SetBlue(b); d.SetAlpha(a); },
            d.SetColor, d.SetColor, d.SetColor, d.AttractAlpha, d.AttractAlpha, d.FadeInOut); } },
        { "raw image", rig => { var d = rig.Element<RawImage>("raw"); return new Family(d.GetColor,
            () => (d.GetRed(), d.GetGreen(), d.GetBlue(), d.GetAlpha()),
            (r, g, b, a) => { d.SetRed(r); d.SetGreen(g); d.SetBlue(b); d.SetAlpha(a); },
            d.SetColor, d.SetColor, d.SetColor, d.AttractAlpha, d.AttractAlpha, d.FadeInOut); } },
        { "UI text", rig => { var d = rig.Element<RichText>("label"); d.Text = "hello"; return new Family(d.GetColor,
            () => (d.GetRed(), d.GetGreen(), d.GetBlue(), d.GetAlpha()),
            (r, g, b, a) => { d.SetRed(r); d.SetGreen(g); d.SetBlue(b); d.SetAlpha(a); },
            d.SetColor, d.SetColor, d.SetColor, null, null, d.FadeInOut); } },
        { "world text", rig => { var d = rig.Object("words").AddComponent<WorldText>(t => t.Text = "hello"); return new Family(d.GetColor,
            () => (d.GetRed(), d.GetGreen(), d.GetBlue(), d.GetAlpha()),
            (r, g, b, a) => { d.SetRed(r); d.SetGreen(g); d.SetBlue(b); d.SetAlpha(a); },
            d.SetColor, d.SetColor, d.SetColor, d.AttractAlpha, d.AttractAlpha, d.FadeInOut); } },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Channels_set_one_at_a_time_and_colours_keep_or_replace_alpha(string name, Func<KitRig, Family> make)
    {
        var f = make(new KitRig());
        f.SetColor(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // Only red differs from the colour set before, so the result shows that the other channels
        // are kept; the next call changes the rest.
        f.SetChannels(0.5f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.5f, 0.2f, 0.3f, 0.4f), f.GetColor());
        f.SetChannels(0.5f, 0.6f, 0.7f, 0.8f);
        Assert.Equal((0.5f, 0.6f, 0.7f, 0.8f), f.Channels());
        // Three components leave alpha at 0.8, while the four-component call below replaces it
        // with 0.25.
        f.SetRGB(1f, 0f, 0f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.8f), f.GetColor());
        f.SetRGBA(0f, 1f, 0f, 0.25f);
        Assert.True(new Color(0f, 1f, 0f, 0.25f) == f.GetColor(), $"{name}: {f.GetColor()}");
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void AttractAlpha_steps_toward_the_target_or_the_shown_state(string name, Func<KitRig, Family> make)
    {
        var f = make(new KitRig());
        if (f.AttractAlpha is null || f.AttractShow is null)
        {
            // Lets UI text alone leave early; another drawable that lost its delegates would fail
            // here instead of passing unchecked.
            Assert.Equal("UI text", name);
            return;
        }
        f.SetColor(new Color(0.3f, 0.3f, 0.3f, 0.5f));
        // The second argument is the largest change per call: 0.5 falls to 0.3 here, and the next
        // call stops at 0.25, because the remaining 0.05 is less than the step.
        f.AttractAlpha(0f, 0.2f);
        Assert.Equal(0.3f, f.Channels().A, 5);
        f.AttractAlpha(0.25f, 0.2f);
        Assert.Equal(0.25f, f.Channels().A, 5);
        // True aims at alpha 1 and false at 0: 0.25 rises to 0.75, the next call stops at 1
        // instead of 1.25, and the last one falls to 0.6.
        f.AttractShow(true, 0.5f);
        Assert.Equal(0.75f, f.Channels().A, 5);
        f.AttractShow(true, 0.5f);
        Assert.Equal(1f, f.Channels().A, 5);
        f.AttractShow(false, 0.4f);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 0.6f), f.GetColor());
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void FadeInOut_rises_holds_and_falls_on_frame_time(string name, Func<KitRig, Family> make)
    {
        var rig = new KitRig();
        var f = make(rig);
        f.SetColor(new Color(0.2f, 0.4f, 0.6f, 1f));
        var script = rig.Run(f.FadeInOut(0.5f, 0.25f));
        // Alpha is already 0 before any step, so the drawable does not show at full alpha for a
        // frame before it rises.
        Assert.Equal(0f, f.Channels().A);
        var alphas = new List<float>();
        // The cap ends the loop if the script never completes.
        while (!script.IsComplete && alphas.Count < 200)
        {
            rig.Host.Step();
            alphas.Add(f.Channels().A);
        }
        var firstFull = alphas.IndexOf(1f);
        var lastFull = alphas.LastIndexOf(1f);
        // The 0.5 s rise takes 30 frames, which puts the first full alpha near zero-based index
        // 29. If full alpha is never reached, IndexOf gives -1 and the range check fails.
        Assert.InRange(firstFull, 28, 31);
        // The 0.25 s hold is 15 frames; the added 1 counts both ends.
        Assert.InRange(lastFull - firstFull + 1, 15, 18);
        // Rise, hold and fall make 30 + 15 + 30 = 75 frames, with up to five to spare.
        Assert.InRange(alphas.Count, 75, 80);
        // Pairs each alpha with the one after it, up to the first full frame; equal neighbours are
        // allowed.
        Assert.True(alphas.Take(firstFull).Zip(alphas.Skip(1).Take(firstFull)).All(p => p.First <= p.Second), name + " rises steadily");
        Assert.True(alphas.Skip(lastFull).Zip(alphas.Skip(lastFull + 1)).All(p => p.First >= p.Second), name + " falls steadily");
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), f.GetColor());
        Assert.Empty(rig.Runtime.Errors);
    }

    [Fact]
    public void FadeInOut_follows_the_time_scale()
    {
        var rig = new KitRig();
        var image = rig.Element<Image>("image");
        var script = rig.Run(image.FadeInOut(0.5f, 0f));
        rig.Runtime.Time.TimeScale = 0f;
        // Sixty frames would be enough for the whole fade at normal speed, so an alpha still at 0
        // shows that it waits for scaled time.
        rig.Host.Step(60);
        Assert.Equal(0f, image.GetAlpha());
        rig.Runtime.Time.TimeScale = 1f;
        // With no hold the fade needs 60 frames, which leaves ten to spare.
        rig.Host.Step(70);
        Assert.True(script.IsComplete);
    }
}
