/*
 * Maps sound names to drawing recipes and turns a recipe into an AudioClip on demand. The static
 * constructor fills two tables through Shot, Loop and Set; it stores closures and synthesises
 * nothing. Clip later looks the name up, and the recipe creates a SoundBuffer seeded from that
 * name, draws into it and finishes it as a one-shot or a folded loop. The result stays in a cache
 * that Made can query without triggering any work. Both tables are written only during static
 * construction, so later readers on several threads need no lock.
 */
using System.Collections.Concurrent;
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using W = Zell.Engine.Audio.Synthesis.Waveform;

namespace Zell;

/// <summary>
/// Every sound effect of the game by name, synthesised on first use and kept. Groups that play a
/// random sound take a set: its members are the set's name with "_1", "_2", ... appended.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// Holds a Lazy instead of the clip because GetOrAdd may run its factory on two threads at
    /// once. Only one Lazy is stored, and it synthesises once while other callers wait.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// Keyed by playable names only: Set adds "footstep_1" and its siblings here, but not the bare
    /// "footstep".
    /// </summary>
    private static readonly Dictionary<string, (bool Loop, Func<string, AudioClip> Make)> Recipes = new(StringComparer.Ordinal);

    /// <summary>
    /// Members stand in index order, so element 0 is the one ending in "_1".
    /// </summary>
    private static readonly Dictionary<string, string[]> SetMembers = new(StringComparer.Ordinal);

    /// <summary>
    /// These instruments are shared by recipes that may run on different threads at once, so one
    /// added here must keep no state between notes.
    /// </summary>
    private static readonly IInstrument Bell = new MalletInstrument(Decay: 0.5f, Hardness: 0.6f);
    private static readonly IInstrument Clay = new MalletInstrument(Decay: 0.09f, Hardness: 0.2f);
    private static readonly IInstrument Glass = new MalletInstrument(Decay: 0.12f, Hardness: 0.9f);
    /// <summary>
    /// From Knock through Thump to Boom, decay and bend rise while slap falls, giving a range from
    /// a dry tap to a heavy thud.
    /// </summary>
    private static readonly IInstrument Thump = new DrumInstrument(Decay: 0.08f, Bend: 1.5f, Slap: 0.5f);
    private static readonly IInstrument Knock = new DrumInstrument(Decay: 0.04f, Bend: 1.2f, Slap: 0.8f);
    private static readonly IInstrument Boom = new DrumInstrument(Decay: 0.12f, Bend: 2.2f, Slap: 0.3f);

    /// <summary>
    /// Registration assigns by name, so a repeated name silently replaces the earlier recipe. A
    /// sweep or noise lasts its start plus its seconds plus the envelope's release, and whatever
    /// passes the buffer's end is cut off, so lengthening a part may mean lengthening the buffer
    /// too.
    /// </summary>
    static SoundCatalog()
    {
        // Menus and microgame results.
        Shot("CLICK", 0.06f, b => b.Tone(0, 0.01f, W.Sine, 1760, Env(0.001f, 0.04f), 0.5f).Tone(0, 0.01f, W.Triangle, 3520, Env(0.001f, 0.015f), 0.15f));
        Shot("BACK", 0.14f, b => b.Tone(0, 0.03f, W.Sine, 1320, Env(0.001f, 0.04f), 0.45f).Tone(0.06f, 0.03f, W.Sine, 880, Env(0.001f, 0.06f), 0.45f));
        Shot("focus_tick", 0.04f, b => b.Tone(0, 0.004f, W.Sine, 2350, Env(0.001f, 0.02f), 0.18f));
        Shot("GOOD", 1.6f, b => b.Note(0, Bell, 784, 0.1f, 0.5f).Note(0.1f, Bell, 988, 0.1f, 0.5f).Note(0.2f, Bell, 1175, 0.4f, 0.6f));
        // The second tone enters at 0.2 s while the first is still releasing (0.18 + 0.08 = 0.26
        // s), so the two falling tones join without a gap.
        Shot("BAD", 0.8f, b => b.Sweep(0, 0.18f, W.Triangle, 330, 300, Env(0.005f, 0.2f, 0.6f, 0.08f), 0.5f, lowPass: 1200)
            .Sweep(0.2f, 0.3f, W.Triangle, 262, 220, Env(0.005f, 0.3f, 0.5f, 0.15f), 0.5f, lowPass: 1000));
        Shot("banner_win", 2f, b => b.Note(0, Bell, 523, 0.1f, 0.4f).Note(0.12f, Bell, 659, 0.1f, 0.4f).Note(0.24f, Bell, 784, 0.1f, 0.45f).Note(0.36f, Bell, 1047, 0.5f, 0.5f));
        Shot("banner_lose", 1.2f, b => b.Note(0, Bell, 440, 0.2f, 0.4f).Note(0.25f, Bell, 392, 0.2f, 0.4f).Note(0.5f, Bell, 330, 0.4f, 0.45f));

        // The girl.
        Shot("pickup_item", 0.5f, b => b.Noise(0, 0.08f, 600, 3000, Env(0.02f, 0.1f), 0.5f).Sweep(0.05f, 0.12f, W.Sine, 400, 700, Env(0.005f, 0.15f), 0.25f));
        // The falling voice and breath both end at 0.9 s (0.7 held plus 0.2 release), just before
        // the body lands at 0.95 s.
        Shot("faint", 1.4f, b => b.Sweep(0, 0.7f, W.Saw, 330, 180, Env(0.05f, 0.5f, 0.5f, 0.2f), 0.18f, lowPass: 700).Noise(0, 0.7f, 300, 2500, Env(0.05f, 0.6f, 0.4f, 0.2f), 0.2f)
            .Note(0.95f, Boom, 70, 0.2f, 0.7f).Noise(0.95f, 0.2f, 100, 1500, Env(0.005f, 0.25f), 0.35f));
        Shot("exhausted", 1.3f, b => b.Noise(0, 0.9f, 250, 1800, Env(0.15f, 0.7f, 0.3f, 0.3f), 0.55f).Sweep(0, 0.6f, W.Saw, 260, 200, Env(0.1f, 0.5f, 0.2f, 0.2f), 0.08f, lowPass: 600));
        Shot("land", 0.4f, b => b.Note(0, Thump, 90, 0.1f, 0.6f).Noise(0, 0.15f, 200, 2500, Env(0.002f, 0.2f), 0.35f));
        Shot("jump", 0.4f, b => b.Noise(0, 0.2f, 500, 4000, Env(0.03f, 0.2f), 0.4f).Sweep(0, 0.15f, W.Saw, 220, 300, Env(0.01f, 0.12f), 0.12f, lowPass: 900));
        Shot("climbup", 0.8f, b => b.Sweep(0, 0.3f, W.Saw, 230, 280, Env(0.02f, 0.3f, 0.3f, 0.1f), 0.14f, lowPass: 800).Noise(0.1f, 0.5f, 800, 5000, Env(0.05f, 0.4f, 0.3f, 0.1f), 0.3f));
        Shot("climbdown", 0.7f, b => b.Noise(0, 0.4f, 600, 4000, Env(0.03f, 0.35f, 0.2f, 0.1f), 0.3f).Note(0.32f, Thump, 100, 0.08f, 0.45f)
            .Sweep(0, 0.2f, W.Saw, 260, 220, Env(0.02f, 0.2f), 0.08f, lowPass: 800));
        Shot("throw", 0.45f, b => b.Noise(0, 0.28f, 700, 5000, Env(0.12f, 0.2f), 0.5f)
            .Sweep(0, 0.12f, W.Saw, 250, 200, Env(0.01f, 0.12f), 0.1f, lowPass: 800));
        Set("footstep", 4, (b, i) => b.Noise(0, 0.04f, 120 + 30 * i, 1400 + 250 * i, Env(0.002f, 0.09f), 0.6f).Note(0, Knock, 110 + 12 * i, 0.05f, 0.25f), 0.2f);
        // The sweep's last three numbers are vibrato rate, vibrato depth and low-pass cutoff.
        // Later members are lower and longer: i = 0 glides 240 to 210 Hz in 0.25 s, i = 2 glides
        // 200 to 170 Hz in 0.35 s. With its 0.1 s release the longest ends at 0.45 s, inside the
        // 0.5 s buffer.
        Set("push", 3, (b, i) => b.Sweep(0, 0.25f + 0.05f * i, W.Saw, 240 - 20 * i, 210 - 20 * i, Env(0.03f, 0.25f, 0.3f, 0.1f), 0.22f, 5, 0.02f, 700)
            .Noise(0, 0.25f, 300, 2000, Env(0.03f, 0.25f, 0.2f, 0.1f), 0.2f), 0.5f);
        Shot("wind_grunt", 0.6f, b => b.Sweep(0, 0.3f, W.Saw, 280, 230, Env(0.02f, 0.3f, 0.3f, 0.1f), 0.22f, 6, 0.03f, 750).Noise(0, 0.35f, 300, 2200, Env(0.03f, 0.3f, 0.3f, 0.1f), 0.25f));
        // The second thud follows HeartbeatPattern.SECOND_BEAT, which must stay well below 0.7 s:
        // a note starting at or past the buffer's end makes no sound.
        Shot(HeartbeatPattern.NAME, 0.7f, b => b.Note(0, Boom, 55, 0.1f, 0.85f).Note(HeartbeatPattern.SECOND_BEAT, Boom, 48, 0.08f, 0.55f));

        // Rocks, props and the can.
        Shot("pick_up", 0.4f, b => b.Noise(0, 0.05f, 400, 3000, Env(0.005f, 0.08f), 0.4f).Note(0.02f, Knock, 300, 0.05f, 0.35f));
        Shot("drop_rock", 0.6f, b => b.Note(0, Boom, 80, 0.1f, 0.7f).Note(0.01f, Knock, 420, 0.05f, 0.4f).Noise(0, 0.1f, 200, 3000, Env(0.002f, 0.15f), 0.3f));
        Shot("rock_hit", 0.4f, b => b.Note(0, Knock, 500, 0.05f, 0.6f).Note(0, Thump, 140, 0.05f, 0.4f));
        Shot("impact", 0.5f, b => b.Note(0, Boom, 65, 0.1f, 0.8f).Noise(0, 0.12f, 150, 2000, Env(0.002f, 0.2f), 0.4f));
        Shot("kick", 0.4f, b => b.Note(0, Thump, 160, 0.05f, 0.7f).Noise(0, 0.03f, 800, 6000, Env(0.001f, 0.05f), 0.35f));
        Shot("ball_press", 0.35f, b => b.Note(0, Thump, 190, 0.05f, 0.5f).Noise(0, 0.15f, 1500, 7000, Env(0.01f, 0.15f), 0.25f));
        Set("shrub", 3, (b, i) => b.Noise(0, 0.25f + 0.05f * i, 2000 + 400 * i, 9000, Env(0.02f, 0.2f, 0.4f, 0.1f), 0.4f).Noise(0.12f, 0.15f, 2500, 9000, Env(0.01f, 0.12f), 0.25f), 0.5f);
        Shot("can_clunk", 0.5f, b => b.Note(0, Boom, 120, 0.08f, 0.6f).Note(0.005f, Clay, 260, 0.1f, 0.35f).Noise(0, 0.05f, 300, 3000, Env(0.002f, 0.08f), 0.25f));
        Shot("fit", 0.5f, b => b.Note(0, Knock, 380, 0.05f, 0.6f).Note(0.09f, Knock, 260, 0.05f, 0.7f).Note(0.09f, Thump, 120, 0.05f, 0.4f));
        Shot("coffee_pickup", 0.8f, b => b.Note(0, Glass, 1850, 0.05f, 0.35f).Note(0.07f, Glass, 2400, 0.05f, 0.25f));

        // Water.
        Loop("stream_loop", 6f, b => Bubbles(b.Noise(0, b.Seconds, 300, 2500, Env(0f, 0f, 1f, 0f), 0.45f).Swell(3, 0.75f), 40, 500, 1400, 0.12f));
        // The envelope with zero attack and full sustain keeps the noise level through the whole
        // buffer, including the tail that gets folded into the start. Swell scales only what is
        // already drawn, so the bubbles added after it keep their own levels.
        Loop("water_loop", 6f, b => Bubbles(b.Noise(0, b.Seconds, 700, 5000, Env(0f, 0f, 1f, 0f), 0.35f).Swell(4, 0.7f), 60, 700, 2000, 0.12f));
        Loop("fill_loop", 4f, b => Bubbles(b.Noise(0, b.Seconds, 500, 3500, Env(0f, 0f, 1f, 0f), 0.4f).Swell(8, 0.6f), 50, 300, 900, 0.16f));
        // FadeEnd comes last so that it also fades the bubbles, which can start as late as 1.9 s.
        Shot("flow", 2.2f, b => Bubbles(b.Noise(0, 1.6f, 250, 3000, Env(0.25f, 1.2f, 0.4f, 0.6f), 0.6f), 20, 400, 1200, 0.12f).FadeEnd(0.5f));
        Shot("leech_hit", 0.45f, b => b.Sweep(0, 0.2f, W.Sine, 500, 140, Env(0.005f, 0.2f), 0.45f, 30, 0.1f).Noise(0, 0.1f, 400, 2500, Env(0.005f, 0.12f), 0.35f));

        // Animals.
        Shot("hyenas_laugh", 2.4f, b =>
        {
            for (var i = 0; i < 9; i++)
            {
                // Pitches climb in threes while each group sits 75 Hz below the last: 700, 765,
                // 830, then 625, 690, 755, then 550, 615, 680.
                var pitch = 700 + 90 * (i % 3) - 25 * i;
                // Each yelp lasts 0.16 s with its release and starts 0.22 s after the previous
                // one, leaving a short gap between them.
                b.Sweep(i * 0.22f, 0.1f, W.Saw, pitch, pitch * 1.35f, Env(0.01f, 0.1f, 0.5f, 0.06f), 0.2f, 18, 0.04f, 2200);
            }
            return b.FadeEnd(0.3f);
        });
        Shot("hyenas_attack", 1.2f, b => b.Sweep(0, 0.8f, W.Saw, 110, 90, Env(0.03f, 0.6f, 0.6f, 0.2f), 0.35f, 28, 0.12f, 900)
            .Noise(0, 0.8f, 300, 2500, Env(0.02f, 0.6f, 0.5f, 0.2f), 0.3f).Sweep(0.1f, 0.25f, W.Saw, 600, 900, Env(0.01f, 0.2f), 0.12f, lowPass: 2500));
        Loop("hyenas_eat_loop", 5f, b =>
        {
            for (var i = 0; i < 26; i++)
            {
                // Starting no later than 4.6 s keeps the noise bursts out of the last 0.25 s of
                // the 5.25 s buffer, which is cross-faded into the loop's start.
                var at = (float)(b.Random.NextDouble() * 4.6);
                // The noise draws one random number per sample from the same source as the knock's
                // pitch, so changing a burst's length or the order of calls alters all later
                // random choices in this clip.
                b.Noise(at, 0.05f, 400, 3500, Env(0.002f, 0.07f), 0.45f).Note(at, Knock, 180 + 120 * (float)b.Random.NextDouble(), 0.03f, 0.2f);
            }
            // Here the swell comes last, so the chewing rises and falls together with the growl.
            return b.Sweep(0, b.Seconds, W.Saw, 95, 95, Env(0f, 0f, 1f, 0f), 0.06f, 3, 0.05f, 500).Swell(5, 0.4f);
        });
        Shot("hyena_yelp", 0.7f, b => b.Sweep(0, 0.25f, W.Saw, 900, 1400, Env(0.01f, 0.25f, 0.4f, 0.1f), 0.25f, 12, 0.03f, 2600).Sweep(0.3f, 0.2f, W.Saw, 1200, 800, Env(0.01f, 0.2f), 0.18f, lowPass: 2400));
        Shot("goat", 1.1f, b => b.Sweep(0, 0.7f, W.Saw, 420, 380, Env(0.04f, 0.5f, 0.7f, 0.15f), 0.3f, 7, 0.06f, 1600).Noise(0, 0.7f, 900, 3000, Env(0.05f, 0.5f, 0.4f, 0.1f), 0.08f));
        Shot("eat", 0.6f, b => b.Noise(0, 0.06f, 500, 4000, Env(0.002f, 0.08f), 0.45f).Noise(0.18f, 0.06f, 500, 4000, Env(0.002f, 0.08f), 0.4f).Noise(0.36f, 0.06f, 500, 4000, Env(0.002f, 0.08f), 0.35f));
        Shot("dig", 0.8f, b => b.Noise(0, 0.15f, 1000, 6000, Env(0.01f, 0.15f), 0.4f).Noise(0.25f, 0.15f, 900, 6000, Env(0.01f, 0.15f), 0.35f).Note(0.5f, Thump, 120, 0.05f, 0.3f));

        // Wind.
        Loop("sandstorm_base", 8f, b => b.Noise(0, b.Seconds, 80, 900, Env(0f, 0f, 1f, 0f), 0.7f).Noise(0, b.Seconds, 1500, 6000, Env(0f, 0f, 1f, 0f), 0.12f).Swell(2, 0.55f));
        // The two noise layers crest almost together, at 1.1 s and at 1.2 s (0.4 start plus 0.8
        // attack).
        Shot("sandstorm_gust", 3f, b => b.Noise(0, 1.6f, 200, 3500, Env(1.1f, 1.2f, 0.6f, 0.8f), 0.75f).Noise(0.4f, 1.2f, 2500, 8000, Env(0.8f, 0.8f, 0.4f, 0.6f), 0.2f).FadeEnd(0.4f));

        // The coffee ceremony.
        Loop("fire_loop", 5f, b =>
        {
            // The swell must precede the crackles, or it would dim those falling in its troughs.
            b.Noise(0, b.Seconds, 60, 500, Env(0f, 0f, 1f, 0f), 0.35f).Swell(5, 0.7f);
            for (var i = 0; i < 40; i++)
                b.Noise((float)(b.Random.NextDouble() * 4.7), 0.004f, 1500, 9000, Env(0.0005f, 0.012f), 0.5f + 0.4f * (float)b.Random.NextDouble());
            return b;
        });
        Shot("pickup", 0.3f, b => b.Noise(0, 0.06f, 800, 4000, Env(0.01f, 0.08f), 0.35f).Note(0.01f, Clay, 520, 0.05f, 0.2f));
        Shot("beans_to_pan", 1.2f, b => Rattle(b, 24, 0.9f, 2500, 0.35f).Note(0, Clay, 300, 0.05f, 0.25f));
        Shot("pot_down", 0.6f, b => b.Note(0, Clay, 210, 0.1f, 0.6f).Note(0, Thump, 95, 0.05f, 0.4f));
        Shot("cup_down", 0.5f, b => b.Note(0, Clay, 640, 0.05f, 0.5f).Note(0.004f, Glass, 1500, 0.03f, 0.15f));
        Set("beans_drop", 3, (b, i) => b.Note(0, Glass, 2200 + 300 * i, 0.02f, 0.3f).Note(0.04f + 0.01f * i, Glass, 1900 + 250 * i, 0.02f, 0.2f), 0.4f);
        Set("pan_swish", 3, (b, i) => b.Noise(0, 0.2f + 0.05f * i, 1200 + 300 * i, 7000, Env(0.05f, 0.2f, 0.3f, 0.08f), 0.4f), 0.45f);
        Shot("beans_in", 1.4f, b => Rattle(b, 30, 1.1f, 2000, 0.3f));
        Set("grind", 3, (b, i) => b.Note(0, Boom, 85 + 8 * i, 0.08f, 0.6f).Noise(0, 0.12f, 600, 5000, Env(0.003f, 0.15f), 0.4f), 0.5f);
        Shot("pour_water", 2.5f, b => Bubbles(b.Noise(0, 2f, 600, 4500, Env(0.1f, 0.3f, 0.8f, 0.4f), 0.45f), 30, 600, 1800, 0.1f).FadeEnd(0.4f));
        Loop("boil", 5f, b => Bubbles(b.Noise(0, b.Seconds, 150, 1500, Env(0f, 0f, 1f, 0f), 0.25f), 70, 200, 700, 0.18f));
        Shot("grounds_land", 0.8f, b => b.Noise(0, 0.4f, 1500, 7000, Env(0.01f, 0.4f, 0.2f, 0.1f), 0.35f).Note(0, Thump, 150, 0.05f, 0.2f));
        Loop("brew", 4f, b => Bubbles(b.Noise(0, b.Seconds, 200, 1800, Env(0f, 0f, 1f, 0f), 0.2f).Swell(4, 0.7f), 45, 250, 800, 0.16f));
        Shot("serve_pour", 1.6f, b => Bubbles(b.Noise(0, 1.1f, 700, 5000, Env(0.08f, 0.3f, 0.8f, 0.3f), 0.4f), 18, 800, 2000, 0.1f).FadeEnd(0.3f));
    }

    /// <summary>Every sound name, set members included.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    public static IEnumerable<string> SetNames => SetMembers.Keys;

    /// <summary>
    /// False for a bare set name such as "footstep"; pass it through Members first.
    /// </summary>
    public static bool Contains(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// An unknown name gives false instead of throwing.
    /// </summary>
    public static bool IsLoop(string name) => Recipes.TryGetValue(name, out var r) && r.Loop;

    /// <summary>The members of a random set ("footstep" gives "footstep_1" ...); a plain sound is a set of itself.</summary>
    public static IReadOnlyList<string> Members(string setOrSound) =>
        SetMembers.TryGetValue(setOrSound, out var members) ? members : new[] { setOrSound };

    /// <summary>The sound's clip, synthesised the first time it is asked for (safe from any thread).</summary>
    public static AudioClip Clip(string name)
    {
        // Checked before the cache is touched, so unknown names never leave an entry there.
        if (!Recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"No sound named '{name}'.");
        // If a recipe throws, the stored Lazy keeps the exception and rethrows it on later calls
        // instead of trying again.
        return Cache.GetOrAdd(name, n => new Lazy<AudioClip>(() => recipe.Make(n))).Value;
    }

    /// <summary>The clip when it was made already; null until then.</summary>
    public static AudioClip? Made(string name) =>
        Cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated ? lazy.Value : null;

    /// <summary>
    /// With the default sustain of 0 a sound dies away by itself after its decay; the release still
    /// adds 0.01 s to the drawn length.
    /// </summary>
    private static Envelope Env(float attack, float decay, float sustain = 0f, float release = 0.01f) => new(attack, decay, sustain, release);

    private static void Shot(string name, float seconds, Func<SoundBuffer, SoundBuffer> draw) =>
        Recipes[name] = (false, n => draw(new SoundBuffer(seconds, Seed(n))).Clip(n));

    /// <summary>
    /// The extra 0.25 s equals the default overlap of SoundBuffer.Loop, which folds that much away:
    /// a 6 s loop is drawn as 6.25 s and comes out as 6 s. Change both together.
    /// </summary>
    private static void Loop(string name, float seconds, Func<SoundBuffer, SoundBuffer> draw) =>
        Recipes[name] = (true, n => draw(new SoundBuffer(seconds + 0.25f, Seed(n))).Loop(n));

    private static void Set(string name, int count, Func<SoundBuffer, int, SoundBuffer> draw, float seconds)
    {
        var members = new string[count];
        for (var i = 0; i < count; i++)
        {
            // The recipe runs long after this loop ends and would then see i equal to count, so
            // each closure captures its own copy.
            var index = i;
            members[i] = name + "_" + (i + 1);
            // Seeding from the member's full name gives each member different noise even where the
            // drawing is alike.
            Recipes[members[i]] = (false, n => draw(new SoundBuffer(seconds, Seed(n)), index).Clip(n));
        }
        SetMembers[name] = members;
    }

    /// <summary>Small rising blips scattered over the buffer: bubbles in water.</summary>
    private static SoundBuffer Bubbles(SoundBuffer b, int count, float low, float high, float level)
    {
        // A blip lasts 0.04 s, so starting at least 0.3 s before the end keeps it clear of a
        // loop's 0.25 s overlap. The buffer must be longer than 0.3 s, or start times turn
        // negative and index before the array.
        var span = b.Seconds - 0.3f;
        for (var i = 0; i < count; i++)
        {
            var at = (float)(b.Random.NextDouble() * span);
            var f = low + (high - low) * (float)b.Random.NextDouble();
            b.Sweep(at, 0.03f, W.Sine, f, f * 1.6f, Env(0.002f, 0.04f), level * (0.5f + 0.5f * (float)b.Random.NextDouble()));
        }
        return b;
    }

    /// <summary>Many tiny knocks thinning out: beans poured into a pan.</summary>
    private static SoundBuffer Rattle(SoundBuffer b, int count, float span, float pitch, float level)
    {
        for (var i = 0; i < count; i++)
        {
            // The power of 1.5 widens the gaps as i grows: with 24 knocks over 0.9 s, knocks 0, 6,
            // 12 and 18 fall near 0, 0.11, 0.32 and 0.58 s, each delayed by up to 0.02 s of
            // jitter. The float cast prevents an integer division that would give 0 throughout.
            var at = span * MathF.Pow(i / (float)count, 1.5f) + 0.02f * (float)b.Random.NextDouble();
            // Pitch varies from 0.8 to 1.3 times the given one, and the level slides from full to
            // just over half at the last knock.
            b.Note(at, Glass, pitch * (0.8f + 0.5f * (float)b.Random.NextDouble()), 0.01f, level * (1f - 0.5f * i / count));
        }
        return b;
    }

    /// <summary>
    /// Depends on the name alone, so a clip sounds the same in each run, which string.GetHashCode
    /// would not give as .NET randomises it per process. Renaming a sound therefore also changes
    /// its noise and scatter.
    /// </summary>
    private static ulong Seed(string name)
    {
        var h = 1469598103934665603UL;
        // Multiplying after each xor makes the order of characters count; the product is meant to
        // wrap around at 64 bits.
        foreach (var c in name) h = (h ^ c) * 1099511628211UL;
        return h;
    }
}
