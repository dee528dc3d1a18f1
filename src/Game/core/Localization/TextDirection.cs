using System.Runtime.CompilerServices;
using Engine.UI;

/// <summary>
/// Whether a label is meant to be read right to left (set while the language is Arabic). The engine's text lays each
/// line out by its first strong letter, so Arabic lines already run right to left; this keeps the intent with the label.
/// </summary>
public static class TextDirection
{
    static readonly ConditionalWeakTable<Text, object> RightToLeft = [];

    extension(Text text)
    {
        public bool isRightToLeftText
        {
            get => RightToLeft.TryGetValue(text, out _);
            set
            {
                if (value)
                    RightToLeft.AddOrUpdate(text, text);
                else
                    RightToLeft.Remove(text);
            }
        }
    }
}
