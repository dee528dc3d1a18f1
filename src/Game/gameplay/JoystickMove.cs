/// <summary>The on-screen movement joystick.</summary>
public class JoystickMove : Behaviour;
