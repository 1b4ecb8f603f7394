namespace Zell.Engine.Objects;

/// <summary>
/// A reusable piece of level content: a builder that creates a fresh subtree every time it is
/// instantiated, under a parent or at the root of the active scene.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(SceneObject parent)
    {
        var root = parent.CreateChild(Name);
        build(root);
        return root;
    }

    public SceneObject Instantiate(Scenes.Scene scene)
    {
        var root = scene.CreateObject(Name);
        build(root);
        return root;
    }
}
