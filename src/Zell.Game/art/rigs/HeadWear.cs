/*
 * Lists head coverings, with None for a bare head.
 */
namespace Zell;

public enum HeadWear
{
    None,
    Scarf,
    Cap,
}
