/*
 * Selects the reference frame: the world's or the object's own.
 */
namespace Engine.Core;

public enum Space
{
    World,
    Self,
}
