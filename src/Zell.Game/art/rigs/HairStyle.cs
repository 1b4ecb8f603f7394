/*
 * Lists the hair choices a head can be drawn with.
 */
namespace Zell;

public enum HairStyle
{
    Cropped,
    Bun,
    Shaved,
}
