namespace Engine.Animation;

/// <summary>Writes a humanoid pose for a time in seconds into the clip's cycle.</summary>
public delegate void HumanPoseSampler(float time, HumanPose pose);
