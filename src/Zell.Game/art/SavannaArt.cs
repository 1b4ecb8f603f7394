using Zell.Engine.Art;

namespace Zell;

/// <summary>Registers every savanna picture once per art library.</summary>
public static class SavannaArt
{
    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(SavannaSkyArt.Sky)) return;
        SavannaSkyArt.Register(art);
        SavannaLandArt.Register(art);
        SavannaPropsArt.Register(art);
        EffectArt.Register(art);
    }
}
