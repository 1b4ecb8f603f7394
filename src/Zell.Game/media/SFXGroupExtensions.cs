using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>Finds the sound group of an object, or of one of its children by name.</summary>
public static class SFXGroupExtensions
{
    public static SFXGroup? GetSFXPlayer(this SceneObject obj) => obj.GetComponentInChildren<SFXGroup>(includeInactive: true);

    public static SFXGroup? GetSFXPlayer(this SceneObject obj, string name) => obj.Find(name)?.GetSFXPlayer();

    public static SFXGroup? GetSFXPlayer(this Component component) => component.Owner.GetSFXPlayer();

    public static SFXGroup? GetSFXPlayer(this Component component, string name) => component.Owner.GetSFXPlayer(name);
}
