/// <summary>The trail a pooled projectile draws.</summary>
public class MoveTrail : Behaviour;
