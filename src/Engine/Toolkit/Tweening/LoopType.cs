namespace Engine.Toolkit.Tweening;

public enum LoopType
{
    /// <summary>Each loop runs from the start again.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    PingPong,
}
