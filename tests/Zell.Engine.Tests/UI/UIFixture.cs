using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

/// <summary>A headless runtime with a 1920x1080 screen and one canvas, so reference units are pixels.</summary>
public sealed class UIFixture
{
    public UIFixture(int width = 1920, int height = 1080)
    {
        Runtime = new Runtime();
        Runtime.Screen.Resize(width, height);
        Host = new HeadlessHost(Runtime);
        Canvas = Runtime.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public List<string> Events { get; } = new();

    /// <summary>An image with its bottom-left corner at (x, y) of the parent (the canvas when none).</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = (parent ?? Canvas.Owner).CreateChild(name);
        obj.AddComponent<Image>();
        obj.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return obj;
    }

    public PointerRecorder Record(SceneObject obj) => obj.AddComponent<PointerRecorder>(r => r.Log = Events);

    /// <summary>Presses at a point and reports whether the UI took the press, then releases at another point.</summary>
    public bool Tap(Vector2 at, Vector2? releaseAt = null)
    {
        Host.Input.MovePointer(at);
        Host.Input.PressPointer();
        Host.Step();
        var taken = Runtime.UI.PressTakenByUI;
        Host.Input.MovePointer(releaseAt ?? at);
        Host.Input.ReleasePointer();
        Host.Step();
        return taken;
    }
}
