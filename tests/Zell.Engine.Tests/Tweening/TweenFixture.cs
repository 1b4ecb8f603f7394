using System.Collections;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

/// <summary>A headless runtime stepped in 1/60 s frames, with a float to tween and a component to run scripts on.</summary>
public sealed class TweenFixture
{
    public const float Frame = HeadlessHost.FrameSeconds;

    public TweenFixture()
    {
        Runtime = new Runtime(seed: 1);
        Host = new HeadlessHost(Runtime);
        Object = Runtime.CreateObject("subject");
        Scripts = Object.AddComponent<ScriptRunner>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public SceneObject Object { get; }

    public ScriptRunner Scripts { get; }

    public float Value { get; set; }

    public long FrameCount => Runtime.Time.FrameCount;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Tweens <see cref="Value"/> to <paramref name="end"/>, linearly unless told otherwise.</summary>
    public Tweener<float> TweenValue(float end, float duration)
        => Runtime.Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Steps until the condition holds; returns the frame it first held on, or -1.</summary>
    public long FrameWhen(Func<bool> condition, int budget = 2000)
        => Host.StepUntil(condition, budget) ? FrameCount : -1;

    public sealed class ScriptRunner : Component
    {
        public Script Run(IEnumerator routine) => StartScript(routine);
    }
}
