using System.Collections;

namespace Zell;

/// <summary>A scene controller that blacks out its scene before the game-state object replaces it.</summary>
public interface ITransitionFader
{
    /// <summary>Fades the scene's fader to opaque over <paramref name="duration"/> unscaled seconds, linearly; ends when black.</summary>
    IEnumerator FadeToBlack(float duration);
}
