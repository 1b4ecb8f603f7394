using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The scene pieces an area builder fills from elsewhere: the HUD's behaviour on the HUD object,
/// the narrator on the voice-over object, and the girl at her spawn point. A slot left empty
/// leaves its object bare; the area controller copes with a missing HUD, narrator or girl.
/// </summary>
public sealed record AreaSlots
{
    /// <summary>The slots every area of the game uses.</summary>
    public static AreaSlots Game { get; } = new() { Player = PlayerTemplate.PlaceInArea };

    /// <summary>Adds the HUD's behaviour to the HUD object, which already holds the fader and the flashes.</summary>
    public Action<SceneObject>? Hud { get; init; }

    /// <summary>Adds the narrator and its lines to the "VoiceoverManager" object.</summary>
    public Action<SceneObject>? Voiceover { get; init; }

    /// <summary>Makes the girl under the world object, standing at the given spawn point.</summary>
    public Func<SceneObject, System.Numerics.Vector2, SceneObject>? Player { get; init; }
}
