namespace Zell;

/// <summary>What a humanoid wears: a dress to below the knee, or a shirt over trousers.</summary>
public enum Garment
{
    Dress,
    ShirtAndTrousers,
}
