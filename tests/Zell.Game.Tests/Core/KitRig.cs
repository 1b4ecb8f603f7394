using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

/// <summary>A bare headless game with one scene and a 1920x1080 screen; log lines are kept.</summary>
public sealed class KitRig
{
    private Canvas? canvas;

    public KitRig(ulong seed = 1)
    {
        Runtime = new Runtime(seed);
        Runtime.Screen.Resize(1920, 1080);
        Runtime.Scenes.CreateScene("Main");
        Runtime.Log.LineWritten += (_, line) => Lines.Add(line);
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<string> Lines { get; } = new();

    public Canvas Canvas => canvas ??= Runtime.CreateObject("Canvas").AddComponent<Canvas>();

    public SceneObject Object(string name = "obj") => Runtime.CreateObject(name);

    /// <summary>A UI element on the canvas with its bottom-left corner at (x, y).</summary>
    public T Element<T>(string name, float x = 0, float y = 0, float width = 400, float height = 100) where T : Component, new()
    {
        var obj = Canvas.Owner.CreateChild(name);
        var component = obj.AddComponent<T>();
        obj.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return component;
    }

    /// <summary>Runs a script on a fresh carrier object and returns it.</summary>
    public Zell.Engine.Scripting.Script Run(System.Collections.IEnumerator routine) =>
        Object("script carrier").AddComponent<Carrier>().StartScript(routine);

    /// <summary>Runs code as if inside a frame of this game (class-level helpers find their game).</summary>
    public T InFrame<T>(Func<T> action)
    {
        using var _ = Runtime.MakeCurrent();
        return action();
    }

    private sealed class Carrier : Component;
}
