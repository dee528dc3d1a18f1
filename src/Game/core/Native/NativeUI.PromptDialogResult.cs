public static partial class NativeUI
{
    /// <summary>
    /// OK gives Positive; NO, CLOSED and unrecognised answers all give Negative.
    /// </summary>
    public enum PromptDialogResult
    {
        Positive = 0,
        Negative = 1,
    }
}
