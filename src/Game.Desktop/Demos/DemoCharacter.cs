/*
 * Plays a looping show on one humanoid. Awake binds the input and builds the spark burst, tracer
 * and speaker; Update turns the running clock into walking, crouching or aiming and passes that to
 * the animator; Shoot, called by the fire input or by Update while aiming, places and starts the
 * effects. Controller builds the state machine that Update and Shoot drive, so its parameter
 * names, and the aim layer's index 1, have to match what they set. The animator component must be
 * on the object before this one is added, as Awake fetches it.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.InputSystem;
using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>Drives the demo's humanoid: a timed round of walking in a circle, crouching and aiming (or the player's keys),
/// and shots with sparks, a tracer and a sound.</summary>
public sealed class DemoCharacter : Behaviour
{
    const float RoundSeconds = 9f;
    const float TurnDegreesPerSecond = 70f;
    const float TracerSeconds = 0.08f;
    const float AutoFireSeconds = 1.5f;

    readonly InputActionMap controls = new("Demo");
    Animator animator = null!;
    ParticleSystem burst = null!;
    LineRenderer tracer = null!;
    AudioSource speaker = null!;
    InputAction fire = null!;
    InputAction crouch = null!;
    InputAction aim = null!;
    float clock;
    float tracerLeft;
    /// <summary>
    /// Matters only if the player aims early. Left alone, the first automatic shot waits for the
    /// aiming phase at 6 seconds, the next comes at about 7.5, and the one due at about 9 is held
    /// until aiming returns at 15.
    /// </summary>
    float nextAutoShot = 0.3f;
    /// <summary>
    /// Adds to the timed crouch and cannot cancel it: while set, the character stays crouched
    /// through the whole round.
    /// </summary>
    bool crouchToggled;

    /// <summary>
    /// May stay empty; Shoot then fires from a height above the object's origin instead of from the
    /// hand.
    /// </summary>
    public Transform?[] rig { get; set; } = [];

    public AudioClip? shotSound { get; set; }

    protected override void Awake()
    {
        animator = GetComponent<Animator>()!;
        // Lets the clips move the object; Update itself only turns it, and the two together make
        // the circle.
        animator.applyRootMotion = true;
        fire = controls.AddAction("Fire", InputActionType.Button, "<Keyboard>/space");
        fire.AddBinding("<Mouse>/leftButton").AddBinding("<Gamepad>/rightTrigger");
        crouch = controls.AddAction("Crouch", InputActionType.Button, "<Keyboard>/c");
        crouch.AddBinding("<Gamepad>/buttonEast");
        aim = controls.AddAction("Aim", InputActionType.Button, "<Mouse>/rightButton");
        aim.AddBinding("<Gamepad>/leftTrigger");
        fire.performed += _ => Shoot();
        crouch.performed += _ => crouchToggled = !crouchToggled;

        var effects = new GameObject("Muzzle");
        effects.transform.SetParent(transform, false);
        burst = effects.AddComponent<ParticleSystem>();
        burst.main.playOnAwake = false;
        burst.main.loop = false;
        burst.main.duration = 0.1f;
        burst.main.startLifetime = new MinMaxCurve(0.3f, 0.6f);
        burst.main.startSpeed = new MinMaxCurve(2f, 5f);
        burst.main.startSize = 0.1f;
        burst.main.startColor = new MinMaxGradient(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.5f, 0.1f));
        burst.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate, the sparks come only from the burst of 40 at time zero, once for
        // each Play.
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts(new Burst(0f, 40));
        burst.shape.angle = 25f;
        burst.shape.radius = 0.02f;
        // A particle system starts on being added, so this keeps it quiet until the first shot.
        burst.Stop();

        tracer = effects.AddComponent<LineRenderer>();
        tracer.positionCount = 2;
        tracer.startWidth = 0.03f;
        tracer.endWidth = 0.01f;
        tracer.startColor = new Color(1f, 0.95f, 0.5f);
        tracer.endColor = new Color(1f, 0.8f, 0.3f, 0f);
        tracer.enabled = false;

        speaker = gameObject.AddComponent<AudioSource>();
        speaker.playOnAwake = false;
        speaker.spatialBlend = 0.5f;
    }

    protected override void OnEnable() => controls.Enable();

    protected override void OnDisable() => controls.Disable();

    protected override void Update()
    {
        clock += Time.deltaTime;
        // Splits the round in three: walking below 3 seconds, crouching from 3 to 6, aiming from 6
        // to 9. A clock of 13.5 gives phase 4.5, so it crouches.
        var phase = clock % RoundSeconds;
        var crouching = crouchToggled || (phase >= 3f && phase < 6f);
        var aiming = aim.IsPressed() || phase >= 6f;
        var walking = !crouching && !aiming;

        // The value 0.5 is where the blend tree places the walk clip; the damping time of 0.2
        // eases between standing and walking.
        animator.SetFloat("Speed", walking ? 0.5f : 0f, 0.2f, Time.deltaTime);
        animator.SetBool("Crouch", crouching);
        // Moves the aim layer's weight by 4 a second, so the arms take a quarter of a second to
        // rise or drop.
        animator.SetLayerWeight(1, MathUtil.MoveTowards(animator.GetLayerWeight(1), aiming ? 1f : 0f, Time.deltaTime * 4f));
        if (walking)
            transform.Rotate(new Vector3(0f, TurnDegreesPerSecond * Time.deltaTime, 0f));

        if (aiming && clock >= nextAutoShot)
        {
            nextAutoShot = clock + AutoFireSeconds;
            Shoot();
        }
        // The first test keeps the countdown from running when no tracer is shown. At 60 frames a
        // second, 0.08 seconds run out on the fifth update.
        if (tracerLeft > 0f && (tracerLeft -= Time.deltaTime) <= 0f)
            tracer.enabled = false;
    }

    void Shoot()
    {
        // The length check covers a rig that is empty or too short to hold the right hand, and the
        // entry itself may also be null.
        var hand = rig.Length > (int)HumanBodyBones.RightHand ? rig[(int)HumanBodyBones.RightHand] : null;
        var muzzle = hand is null ? transform.position + Vector3.UnitY * 1.4f : hand.position + transform.forward * 0.15f;
        burst.transform.position = muzzle;
        burst.transform.rotation = transform.rotation;
        burst.Play();
        tracer.SetPosition(0, muzzle);
        tracer.SetPosition(1, muzzle + transform.forward * 25f);
        tracer.enabled = true;
        tracerLeft = TracerSeconds;
        animator.SetTrigger("Fire");
        if (shotSound is not null)
            speaker.PlayOneShot(shotSound);
    }

    /// <summary>Base layer: idle, walk and run blended by "Speed", and crouch on "Crouch"; upper-body layer: aim, with
    /// a shot's kick on the "Fire" trigger.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Demo Character")
            .AddParameter("Speed", AnimatorControllerParameterType.Float)
            .AddParameter("Crouch", AnimatorControllerParameterType.Bool)
            .AddParameter("Fire", AnimatorControllerParameterType.Trigger);
        var locomotion = new BlendTree("Locomotion", "Speed")
            .AddChild(HumanoidClips.Idle(), 0f)
            .AddChild(HumanoidClips.Walk(), 0.5f)
            .AddChild(HumanoidClips.Run(), 1f);
        var body = controller.AddLayer("Base Layer");
        var move = body.AddState("Locomotion", locomotion);
        var crouch = body.AddState("Crouch", HumanoidClips.Crouch());
        move.AddTransition("Crouch").When(AnimatorConditionMode.If, "Crouch").Over(0.25f);
        crouch.AddTransition("Locomotion").When(AnimatorConditionMode.IfNot, "Crouch").Over(0.25f);

        // Added second, which gives it the index 1 that Update fades.
        var upper = controller.AddLayer("Aim");
        // At weight zero the layer adds nothing to the pose, so a shot fired while walking shows
        // sparks and tracer but no kick.
        upper.defaultWeight = 0f;
        upper.avatarMask = AvatarMask.UpperBody();
        var aim = upper.AddState("Aim", HumanoidClips.Aim());
        var shot = upper.AddState("Fire", HumanoidClips.Fire());
        aim.AddTransition("Fire").When(AnimatorConditionMode.If, "Fire").Over(0.02f);
        // Waits for the fire clip to play to its end, then returns to aiming without a condition.
        shot.AddTransition("Aim").ExitAt(1f).Over(0.05f);
        return controller;
    }
}
