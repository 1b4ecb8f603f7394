using Zell.Engine.Scenes;

namespace Zell;

/// <summary>The scene that lives for the whole run and carries the game-wide managers.</summary>
public static class GlobalSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("Globals");
    }
}
