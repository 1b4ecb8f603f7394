using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The scene pieces an area or microgame builder takes from elsewhere: the HUD, the narrator with
/// the scene's lines, and the girl at her spawn point. The game's slots hold the real HUD and
/// narrator; tests put recording doubles in them. A narrator or girl slot left empty leaves the
/// scene without one; the controllers cope.
/// </summary>
public sealed record AreaSlots
{
    /// <summary>The slots every area of the game uses: the HUD, the narrator and the girl.</summary>
    public static AreaSlots Game { get; } = new()
    {
        Hud = GameHud,
        Voiceover = (scene, hud, lines) => VoiceoverTemplate.Build(scene, hud, lines.ToArray()).Owner,
        Player = PlayerTemplate.PlaceInArea,
    };

    /// <summary>
    /// Makes the scene's HUD canvas as a root object. It carries the full-screen images "FADER",
    /// "RED_FLASH" and "STAMINA_FLASH" and the scene controller's "MODAL_BLOCKER".
    /// </summary>
    public Func<Scene, SceneObject> Hud { get; init; } = GameHud;

    /// <summary>Makes the "VoiceoverManager" object with the named lines, their subtitles on the given HUD canvas.</summary>
    public Func<Scene, SceneObject, IReadOnlyList<string>, SceneObject>? Voiceover { get; init; }

    /// <summary>Makes the girl under the world object, standing at the given spawn point.</summary>
    public Func<SceneObject, Vector2, SceneObject>? Player { get; init; }

    /// <summary>The game's HUD, with the scene controller's modal blocker beside its fader.</summary>
    private static SceneObject GameHud(Scene scene)
    {
        var hud = HUDTemplate.Instantiate(scene).Owner;
        SceneFaderTemplate.AddModalBlocker(hud);
        return hud;
    }
}
