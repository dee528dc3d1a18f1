/// <summary>One camera shot of the mission's intro or of a cinematic, as the mission document's intros section describes it.</summary>
public class Intro
{
    public string? Description;
    public string? ShownText;
    public float Factor;

    /// <summary>The curve's scene object, carried with the shot.</summary>
    public GameObject? BezierCurve;

    /// <summary>The shot is due to be played.</summary>
    public bool IsIntro;

    public bool IsShown;

    /// <summary>What the shot looks at or turns; none by default.</summary>
    public GameObject? Target;

    public Enumerations.IntroTransitions Transition = Enumerations.IntroTransitions.Translation;
    public Transform? StartTransform;
    public Transform? EndTransform;

    /// <summary>The path of a curve shot.</summary>
    public Engine.Toolkit.Curves.BezierCurve? CurveScript;

    public float Duration;

    /// <summary>Euler angles in degrees of the target at the start and end of a rotation shot.</summary>
    public Vector3 StartAngle;

    public Vector3 EndAngle;

    /// <summary>The camera's position relative to the target in a rotation shot.</summary>
    public Vector3 Offset;

    /// <summary>In a rotation shot, the camera looks at the target; otherwise it takes <see cref="CameraAngle"/>.</summary>
    public bool LookAtTarget;

    public Vector3 CameraAngle;

    /// <summary>The shot that becomes due when this one ends; -1 for none.</summary>
    public int NextIntro = -1;
}
