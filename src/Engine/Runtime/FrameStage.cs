namespace Engine;

/// <summary>Points of the frame where engine modules hook in, in frame order.</summary>
public enum FrameStage
{
    /// <summary>First in the frame: input devices are read.</summary>
    Input,

    /// <summary>In every fixed step, after FixedUpdate: physics steps and contact callbacks.</summary>
    FixedPhysics,

    /// <summary>After Update, routines and delayed calls; before animation.</summary>
    PostUpdate,

    /// <summary>Animators advance and call OnAnimatorMove/OnAnimatorIK; before LateUpdate.</summary>
    Animation,

    /// <summary>After LateUpdate: layout and anything the picture depends on.</summary>
    PreRender,

    /// <summary>The draw list is filled.</summary>
    Render,

    /// <summary>After end-of-frame routines, before deferred destruction.</summary>
    EndOfFrame,
}
