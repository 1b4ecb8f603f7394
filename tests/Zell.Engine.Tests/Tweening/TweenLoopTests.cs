/*
 * Checks how loop count and loop type shape a tween's value, its length and its completion. The
 * tests use linear tweens of 15 or 30 frames in most cases, so an expected value follows from the
 * frame number alone. They cover finite loops, endless loops given as -1, and completing a tween
 * by hand.
 */
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>
    /// A loop lasts 30 frames, so frame 20 is 2/3 through the first and frame 50 is 2/3 through the
    /// second. Restart gives 2/3 again, while Yoyo runs back to 1/3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 20, 2f / 3f)]
    [InlineData(LoopType.Restart, 50, 2f / 3f)]
    [InlineData(LoopType.Yoyo, 20, 2f / 3f)]
    [InlineData(LoopType.Yoyo, 50, 1f / 3f)]
    public void The_second_loop_restarts_or_plays_back(LoopType loopType, int frames, float expected)
    {
        var f = new TweenFixture();
        f.TweenValue(1f, 0.5f).SetLoops(2, loopType);
        f.Step(frames);

        Assert.Equal(expected, f.Value, 4);
    }

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(4, 0f)]
    public void Back_and_forth_reaches_both_ends_and_stops_where_the_last_loop_ends(int loops, float final)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f).SetLoops(loops, LoopType.Yoyo);
        var values = new List<float>();
        // The cap ends the test with a failure instead of a hang if the tween does not complete.
        while (!tween.IsComplete && values.Count < 1000)
        {
            f.Step();
            values.Add(f.Value);
        }

        Assert.Equal(loops * 30, values.Count);
        Assert.Equal(1f, values.Take(45).Max(), 4);
        // Frames 31 to 75 contain frame 60, where the second loop gets back to 0.
        Assert.Equal(0f, values.Skip(30).Take(45).Min(), 4);
        Assert.Equal(final, f.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Endless_loops_never_complete(LoopType loopType)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.25f).SetLoops(-1, loopType);
        f.Step(6000);

        Assert.False(tween.IsComplete);
        Assert.True(tween.IsPlaying);
        // 6000 frames are 100 s, which is 400 loops of 0.25 s.
        Assert.Equal(400, tween.CompletedLoops);
        Assert.Equal(float.PositiveInfinity, tween.FullDuration);
    }

    [Theory]
    [InlineData(0.5f, 1, 0.5f, 30)]
    [InlineData(0.5f, 3, 1.5f, 90)]
    [InlineData(0.25f, 4, 1f, 60)]
    public void Full_duration_counts_every_loop(float duration, int loops, float full, long completeFrame)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, duration).SetLoops(loops);

        Assert.Equal(full, tween.FullDuration, 5);
        Assert.Equal(completeFrame, f.FrameWhen(() => tween.IsComplete));
        Assert.Equal(loops, tween.CompletedLoops);
    }

    /// <summary>
    /// Frame 40 is 10 frames into the second loop. Completing finishes that loop, so the count is
    /// 2, and the value is 1 for Restart or 0 for Yoyo, whose second loop runs back.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void Completing_an_endless_tween_ends_its_current_loop(LoopType loopType, float expected)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f).SetLoops(-1, loopType);
        f.Step(40);

        tween.Complete();

        Assert.True(tween.IsComplete);
        Assert.Equal(2, tween.CompletedLoops);
        Assert.Equal(expected, f.Value);
    }
}
