/*
 * Checks how many particles an emitter holds over time, when it counts as playing, and how gravity
 * moves a particle. Make supplies a seeded runtime, its headless host and an emitter that emits
 * nothing by default; each test adds a rate or bursts, steps the host in frames and compares
 * counts. Expected numbers assume 60 frames per second.
 */
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Particles;

namespace Zell.Engine.Tests.Drawing;

public class ParticleEmitterTests
{
    private static (HeadlessHost Host, ParticleEmitter Emitter) Make(ulong seed, Action<ParticleEmitter> setup)
    {
        var runtime = new Runtime(seed);
        var host = new HeadlessHost(runtime);
        var emitter = runtime.CreateObject("Emitter").AddComponent<ParticleEmitter>(e =>
        {
            // A life of 100 s outlasts the runs here, so the particle count equals the number
            // emitted unless a test shortens it.
            e.Lifetime = new FloatRange(100f);
            e.RateOverTime = 0f;
            // The test's setup comes last so that it can override these defaults.
            setup(e);
        });
        return (host, emitter);
    }

    /// <summary>
    /// 5 * 60 * 2 + 30 frames are two 5 s cycles and half a second, so a looping burst at 0 fires
    /// three times and gives 15. Rate and bursts add up: 20 * 0.5 + 4 = 14. With the cap, two
    /// bursts of 50 stop at 60.
    /// </summary>
    public static TheoryData<string, float, string, bool, int, int> Counts => new()
    {
        // what, rate, bursts "time:min:max", looping, frames, expected count
        { "rate alone", 10f, "", true, 60, 10 },
        { "rate over two seconds", 30f, "", true, 120, 60 },
        { "a burst at the start", 0f, "0:12:12", true, 30, 12 },
        { "a burst later in the cycle is not yet due", 0f, "1.5:7:7", true, 60, 0 },
        { "a burst later in the cycle", 0f, "1.5:7:7", true, 120, 7 },
        { "bursts repeat each looping cycle", 0f, "0:5:5", true, 5 * 60 * 2 + 30, 15 },
        { "bursts do not repeat without looping", 0f, "0:5:5", false, 5 * 60 * 2 + 30, 5 },
        { "rate and burst together", 20f, "0:4:4", true, 30, 14 },
        { "the cap holds", 0f, "0:50:50 0.1:50:50", true, 30, 60 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Particle_counts_follow_rate_and_bursts(string what, float rate, string bursts, bool looping, int frames, int expected)
    {
        var (host, emitter) = Make(7, e =>
        {
            e.RateOverTime = rate;
            e.Looping = looping;
            e.MaxParticles = 60;
            // Rows without bursts pass an empty string, which must yield no entries rather than
            // one that fails to parse.
            foreach (var b in bursts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var f = b.Split(':').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                e.Bursts.Add(new ParticleBurst(f[0], (int)f[1], (int)f[2]));
            }
        });

        host.Step(frames);

        Assert.True(expected == emitter.ParticleCount, $"{what}: {emitter.ParticleCount} particles, expected {expected}");
        Assert.Empty(host.Runtime.Errors);
    }

    [Fact]
    public void Burst_counts_between_min_and_max_repeat_with_the_seed()
    {
        int[] Run(ulong seed)
        {
            var (host, emitter) = Make(seed, e => e.Bursts.Add(new ParticleBurst(0f, 3, 9)));
            var counts = new List<int>();
            for (var i = 0; i < 6; i++)
            {
                // Clearing and playing again restarts the cycle, so the burst at time 0 is due
                // once more. The random source is not restarted, which is why counts vary within
                // one run.
                emitter.Clear();
                emitter.Play();
                host.Step();
                counts.Add(emitter.ParticleCount);
            }
            return counts.ToArray();
        }

        var first = Run(42);
        Assert.Equal(first, Run(42));
        Assert.All(first, c => Assert.InRange(c, 3, 9));
        // Guards against a burst that always emits the same number, which the checks above would
        // accept.
        Assert.True(first.Distinct().Count() > 1, "the counts should vary between plays");
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_the_emitter_stops_playing()
    {
        var (host, emitter) = Make(3, e =>
        {
            e.Lifetime = new FloatRange(0.5f);
            e.Looping = false;
            e.Duration = 0.2f;
            e.Bursts.Add(new ParticleBurst(0f, 8));
        });

        // After two frames, about 0.03 s, neither the 0.2 s duration nor the 0.5 s lifetime has
        // ended.
        host.Step(2);
        Assert.Equal(8, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);

        // 42 frames make 0.7 s, past both the duration and the lifetime of the burst.
        host.Step(40);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_clear_removes_particles_and_emit_adds_at_once()
    {
        var (host, emitter) = Make(5, e => e.RateOverTime = 60f);
        host.Step(30);
        var alive = emitter.ParticleCount;
        // 60 per second over half a second is 30, with one either way for rounding at frame
        // borders.
        Assert.InRange(alive, 29, 31);

        emitter.Stop();
        host.Step(30);
        Assert.Equal(alive, emitter.ParticleCount);
        // Playing covers living particles as well as emission, so it stays true after Stop until
        // the last one is gone.
        Assert.True(emitter.IsPlaying);
        Assert.False(emitter.IsEmitting);

        emitter.Clear();
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);

        // Emit works on a stopped emitter and adds its particles within the call, before any frame
        // runs.
        emitter.Emit(4);
        Assert.Equal(4, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Rate_changed_while_playing_takes_effect_at_once()
    {
        var (host, emitter) = Make(9, e => e.RateOverTime = 0f);
        host.Step(30);
        Assert.Equal(0, emitter.ParticleCount);

        emitter.RateOverTime = 120f;
        host.Step(30);

        // 120 per second over 30 frames is 60. The time spent at rate 0 must neither build up a
        // backlog nor delay the start.
        Assert.InRange(emitter.ParticleCount, 59, 61);
    }

    [Fact]
    public void Gravity_pulls_particles_down_over_their_life()
    {
        var (host, emitter) = Make(1, e =>
        {
            e.StartSpeed = new FloatRange(0f);
            e.Gravity = new System.Numerics.Vector2(0f, -10f);
        });
        // Emitted by hand before stepping, so the one particle is exactly 60 frames old when it is
        // read.
        emitter.Emit(1);

        host.Step(60);

        // Falling from rest for 1 s at 10 units per second squared covers 10 / 2 = 5 units; the
        // margin covers the error of moving in 60 discrete steps.
        Assert.InRange(emitter.Particles[0].Position.Y, -5.2f, -4.8f);
    }
}
