/*
 * Runs a small simulation twice and compares its text trace, so that any hidden source of
 * variation shows up as a differing line. Run feeds scripted pointer input to an EngineFixture
 * built from a seed, while a Wanderer writes its state into the shared list from Update and
 * FixedUpdate.
 */
using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.Tests.Core;

public class DeterminismTests
{
    [Fact]
    public void Two_runs_with_the_same_seed_and_input_produce_the_same_trace()
    {
        Assert.Equal(Run(11), Run(11));
        Assert.NotEqual(Run(11), Run(12));
    }

    private static List<string> Run(ulong seed)
    {
        var f = new EngineFixture(seed);
        var trace = new List<string>();
        f.Create("walker").AddComponent<Wanderer>(w => w.Trace = trace);
        for (var frame = 0; frame < 240; frame++)
        {
            // Presses fall on frames 10, 50, 90 and so on up to 210, each released ten frames
            // later; x is three times the frame, so the first press is at (30, 200).
            if (frame % 40 == 10)
            {
                f.Host.MovePointer(new Vector2(frame * 3, 200));
                f.Host.Input.PressPointer();
            }
            if (frame % 40 == 20) f.Host.Input.ReleasePointer();
            f.Step();
        }
        f.AssertNoErrors();
        return trace;
    }

    /// <summary>Walks toward the pointer while it is held and spawns a child at random now and then.</summary>
    private sealed class Wanderer : Component
    {
        public List<string> Trace { get; set; } = new();

        protected internal override void Update()
        {
            var pointer = Runtime.Input.Pointer;
            if (pointer.Held) Owner.Position += (pointer.Position - Owner.Position) * Time.DeltaTime;
            // Value is drawn each frame but Range only on a spawn, so one differing draw shifts
            // all later ones.
            if (Runtime.Random.Value < 0.05f) Owner.CreateChild($"spark{Runtime.Random.Range(0, 100)}");
            Trace.Add($"{Time.FrameCount}:{Owner.Position.X:F4},{Owner.Position.Y:F4}:{Owner.Children.Count}");
        }

        /// <summary>
        /// Fixed steps go into the same list, so their interleaving with frames is compared too.
        /// </summary>
        protected internal override void FixedUpdate() => Trace.Add($"fixed {Time.FixedTime:F3}");
    }
}
