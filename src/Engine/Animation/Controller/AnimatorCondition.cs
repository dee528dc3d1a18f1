namespace Engine.Animation;

public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f);
