/*
 * Gives LongPressRecognizer its own gesture type, adding nothing to Gesture.
 */
namespace Engine.Toolkit.Gestures;

public sealed class LongPressGesture : Gesture;
