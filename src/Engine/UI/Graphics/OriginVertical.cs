/*
 * Names the edge from which a vertical Image fill grows.
 */
namespace Engine.UI;

public enum OriginVertical
{
    Bottom,
    Top,
}
