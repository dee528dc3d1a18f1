namespace Engine.Toolkit.Gestures;

/// <summary>Two taps in quick succession at about the same place; sends "OnDoubleTap" by default.</summary>
public sealed class DoubleTapRecognizer() : TapRecognizer("OnDoubleTap", 2);
