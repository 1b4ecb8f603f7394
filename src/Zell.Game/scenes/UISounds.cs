using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The interface sounds of a canvas: "CLICK" for a button that acts, "BACK" for one that closes
/// or goes back, and a soft tick when the keyboard or pad focus moves. Each HUD and menu canvas
/// carries one group of them; a button finds the nearest group above it.
/// </summary>
public static class UISounds
{
    public const string GROUP_NAME = "UISounds";
    public const string CLICK = "CLICK";
    public const string BACK = "BACK";
    public const string FOCUS = "focus_tick";

    /// <summary>The group of interface sounds under a canvas, with any sounds of its own.</summary>
    public static SFXGroup Build(SceneObject canvas, params string[] more) =>
        SFXGroupTemplate.Build(canvas, GROUP_NAME, [CLICK, BACK, FOCUS, .. more]);

    /// <summary>A press of the button plays the sound (none when the action plays its own), then acts.</summary>
    public static void OnClick(Button button, Action onClick, string? sound = CLICK) =>
        button.Clicked += () =>
        {
            if (sound is not null) Play(button.Owner, sound);
            onClick();
        };

    /// <summary>Plays a sound of the nearest group above the object, else of any group in its scene.</summary>
    public static void Play(SceneObject from, string sound) => Group(from)?.PlaySFX(sound);

    private static SFXGroup? Group(SceneObject from)
    {
        for (var at = from; at is not null; at = at.Parent)
            if (at.GetSFXPlayer(GROUP_NAME) is { } group) return group;
        return from.Scene.FindComponents<SFXGroup>(includeInactive: true).Find(g => g.Owner.Name == GROUP_NAME);
    }
}
