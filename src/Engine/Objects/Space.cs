/*
 * Chooses world axes or the transform's own for Rotate and Translate.
 */
namespace Engine;

public enum Space
{
    World,
    Self,
}
