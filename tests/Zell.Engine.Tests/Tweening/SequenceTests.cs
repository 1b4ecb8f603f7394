/*
 * Checks how a sequence places tweens, callbacks, intervals and other sequences on one timeline
 * and plays them as a unit. A sequence is built completely before the first step, since changing
 * it after it has played throws. The tests then step the fixture at 60 frames a second and compare
 * frame numbers, values or call counts.
 */
using System.Numerics;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Appended_joined_inserted_tweens_and_callbacks_land_on_their_frames()
    {
        var f = new TweenFixture();
        var log = new Dictionary<string, long>();
        // Keeps the last frame for a name, and the comparison with the expected dictionary ignores
        // order.
        void Note(string name) => log[name] = f.FrameCount;
        // Join starts together with the tween appended before it and ends at 0.5 s. Insert uses an
        // absolute time: 0.5 + 0.25 s is frame 45. A callback between frames waits for the next
        // one: 0.21 s is frame 12.6, so 13. Appending continues at 1 s, the end of the longest
        // tween so far, and the interval moves the end to 1.5 s.
        var sequence = f.Runtime.Tweens.Sequence()
            .Append(f.TweenValue(1f, 1f).OnComplete(() => Note("appended")))
            .Join(f.TweenValue(1f, 0.5f).OnComplete(() => Note("joined")))
            .Insert(0.5f, f.TweenValue(1f, 0.25f).OnComplete(() => Note("inserted")))
            .InsertCallback(0.21f, () => Note("inserted callback"))
            .AppendCallback(() => Note("appended callback"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("after interval"))
            .OnComplete(() => Note("sequence"));
        f.Step(120);

        Assert.Equal(1.5f, sequence.Duration, 5);
        Assert.Equal(new Dictionary<string, long>
        {
            ["inserted callback"] = 13,
            ["joined"] = 30,
            ["inserted"] = 45,
            ["appended"] = 60,
            ["appended callback"] = 60,
            ["after interval"] = 90,
            ["sequence"] = 90,
        }, log);
    }

    [Fact]
    public void A_three_second_sequence_sped_up_fifteen_times_after_one_second_ends_two_fifteenths_later()
    {
        var f = new TweenFixture();
        var sequence = f.Runtime.Tweens.Sequence().Append(f.TweenValue(1f, 3f));
        f.Step(60);
        Assert.Equal(1f, sequence.Elapsed, 4);

        sequence.TimeScale = 15f;

        // After one second 2 s are left, which take 2/15 s at 15 times the speed, or 8 frames.
        Assert.Equal(60 + 8, f.FrameWhen(() => sequence.IsComplete));
    }

    [Fact]
    public void A_tween_later_in_a_sequence_starts_where_the_earlier_one_left()
    {
        var f = new TweenFixture();
        f.Runtime.Tweens.Sequence()
            .Append(f.Object.TweenMoveX(1f, 1f).SetEase(Ease.Linear))
            .Append(f.Object.TweenMoveX(3f, 1f).SetEase(Ease.Linear));
        f.Step(90);

        // Halfway from 1 to 3 is 2. Had the second tween read its start of 0 when the sequence was
        // built, x would be 1.5.
        Assert.Equal(2f, f.Object.Position.X, 4);
    }

    [Fact]
    public void A_nested_sequence_plays_inside_its_parent_and_again_on_each_loop()
    {
        var f = new TweenFixture();
        var innerCalls = new List<long>();
        var inner = f.Runtime.Tweens.Sequence()
            .Append(f.TweenValue(1f, 0.5f))
            .AppendCallback(() => innerCalls.Add(f.FrameCount));
        var outer = f.Runtime.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .SetLoops(2);
        f.Step(150);

        Assert.Equal(2f, outer.FullDuration, 5);
        // One outer loop is 0.5 s of waiting plus 0.5 s of the inner sequence, so the inner
        // callback falls on the end of each second.
        Assert.Equal(new long[] { 60, 120 }, innerCalls);
        Assert.True(outer.IsComplete);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3)]
    [InlineData(LoopType.Yoyo, 2)]
    public void Callbacks_fire_going_forward_on_every_loop(LoopType loopType, int expectedCalls)
    {
        var f = new TweenFixture();
        var calls = 0;
        var sequence = f.Runtime.Tweens.Sequence()
            .InsertCallback(0f, () => calls++)
            .AppendInterval(0.5f)
            .SetLoops(3, loopType);
        f.Step(120);

        Assert.True(sequence.IsComplete);
        // Yoyo plays the second of the three loops backwards, and callbacks stay silent then,
        // which leaves 2 calls.
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void A_sequence_ease_shapes_its_whole_timeline()
    {
        var f = new TweenFixture();
        f.Runtime.Tweens.Sequence().Append(f.TweenValue(1f, 1f)).SetEase(Ease.InQuad);
        f.Step(30);

        // Halfway through, InQuad gives 0.5 x 0.5 = 0.25, and the sequence places its tween at
        // that point of the timeline.
        Assert.Equal(0.25f, f.Value, 4);
    }

    [Fact]
    public void Rewinding_a_sequence_puts_every_tween_back_to_its_start()
    {
        var f = new TweenFixture();
        f.Object.Position = new Vector2(5, 5);
        // Auto-kill is turned off so that the finished sequence can still be rewound.
        var sequence = f.Runtime.Tweens.Sequence()
            .Append(f.Object.TweenMove(new Vector2(0, 0), 0.5f))
            .Append(f.Object.TweenMoveX(-3f, 0.5f))
            .SetAutoKill(false);
        f.Step(60);
        Assert.Equal(new Vector2(-3, 0), f.Object.Position);

        sequence.Rewind();

        // The second tween started at x = 0, so the first one must be put back last; otherwise x
        // would end at 0 instead of 5.
        Assert.Equal(new Vector2(5, 5), f.Object.Position);
        Assert.False(sequence.IsPlaying);
    }

    /// <summary>
    /// A single step is enough to count as played, which locks both a sequence and a loose tween.
    /// An endless tween is refused because it has no end after which the timeline could continue.
    /// </summary>
    public static TheoryData<string, Action<TweenFixture>> Misuses => new()
    {
        { "change after playing", f => { var s = f.Runtime.Tweens.Sequence().AppendInterval(1f); f.Step(); s.AppendInterval(1f); } },
        { "add a tween that already played", f => { var t = f.TweenValue(1f, 1f); f.Step(); f.Runtime.Tweens.Sequence().Append(t); } },
        { "add a tween twice", f => { var t = f.TweenValue(1f, 1f); f.Runtime.Tweens.Sequence().Append(t).Append(t); } },
        { "add an endless tween", f => f.Runtime.Tweens.Sequence().Append(f.TweenValue(1f, 1f).SetLoops(-1)) },
        { "add itself", f => { var s = f.Runtime.Tweens.Sequence(); s.Append(s); } },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Building_a_sequence_wrongly_throws(string misuse, Action<TweenFixture> build)
    {
        // Record.Exception returns null when nothing is thrown, which fails the check below with
        // "no exception" in its message.
        var error = Record.Exception(() => build(new TweenFixture()));
        Assert.True(error is InvalidOperationException, $"{misuse}: {error?.GetType().Name ?? "no exception"}");
    }
}
