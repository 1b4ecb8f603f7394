namespace Zell;

/// <summary>What the HUD asks of the scene's level controller: whether the scene may be skipped, whether it is a microgame, and moving on.</summary>
public interface IHUDLevel
{
    bool CanSkipScene();

    bool IsMicrogame();

    void TransToNextLevel(bool skipFromMenu);
}
