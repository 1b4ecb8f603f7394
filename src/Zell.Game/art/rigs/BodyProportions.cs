namespace Zell;

/// <summary>How a humanoid is built: a child's big head and short limbs, or an adult's.</summary>
public enum BodyProportions
{
    Child,
    Adult,
}
