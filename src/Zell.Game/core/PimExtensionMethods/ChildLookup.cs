using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>How the kit finds objects below an object or in a scene by name or slash path.</summary>
internal static class ChildLookup
{
    /// <summary>A direct child by name or a slash path; for a plain name, else the first descendant with it.</summary>
    public static SceneObject? Find(SceneObject obj, string name) =>
        obj.Find(name) ?? (name.Contains('/') ? null : obj.FindDescendant(name));

    public static List<SceneObject> Children(SceneObject obj) => obj.Children.Where(static c => !c.IsDestroyed).ToList();

    public static SceneObject? FindInScene(Scene scene, string objName)
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.IsDestroyed) continue;
            if (root.Name == objName) return root;
            if (Find(root, objName) is { } found) return found;
        }
        return null;
    }
}
