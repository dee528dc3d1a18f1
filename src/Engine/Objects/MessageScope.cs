/*
 * Selects whether a sent message also reaches the origin's descendants or ancestors.
 */
namespace Engine;

internal enum MessageScope
{
    Self,
    Descendants,
    Ancestors,
}
