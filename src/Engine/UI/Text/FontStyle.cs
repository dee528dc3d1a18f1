/*
 * Values double as indexes into Font's four face slots; Normal is the fallback.
 */
namespace Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
