/*
 * Bits that override an icon's usual visibility; on screen ForceShow beats Hide.
 */
namespace Zentor.City.Icons;

[Flags]
public enum EntityIconFlag
{
    None = 0,
    Hide = 1,
    ForceShow = 2,
}
