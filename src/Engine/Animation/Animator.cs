/*
 * Plays an animator controller on its game object, from parameters to moved bones. Assigning a
 * controller runs Rebuild, which makes the parameter slots, layers and property bindings; until
 * then Step does nothing. Step advances the layers' state times and transitions, evaluates the
 * layers in order into the one pose held by the motion context, moves the root, writes bones and
 * properties, and lets IK bend the result. The setters just store values in parameter slots, IK
 * goals or layers, which the next matching stage reads. Bones are found once, on first need, and
 * their local pose at that moment is the base that animated rotations build on.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Runs an <see cref="AnimatorController"/> on its object: parameters, layers of states with transitions,
/// the humanoid pose of the rig below it, property curves, events, root motion and the IK pass.
/// Each frame at the animation stage: transitions and times advance, events fire, OnAnimatorMove (or root motion
/// applied), the pose is written, then OnAnimatorIK per IK layer and the IK goals solved.</summary>
public sealed class Animator : Behaviour
{
    static readonly BehaviourCallback OnAnimatorMoveCallback = new("OnAnimatorMove");
    static readonly BehaviourCallback<int> OnAnimatorIKCallback = new("OnAnimatorIK");

    /// <summary>
    /// Keyed by name hash and filled from the controller. A slot keeps its value as a float
    /// whatever the parameter's type, with bools and triggers as 0 or 1.
    /// </summary>
    readonly Dictionary<int, ParameterSlot> parameters = [];
    /// <summary>
    /// Hashes already warned about. Parameters, played states and transition destinations share
    /// this set, so one name is reported once in total until Rebuild clears it.
    /// </summary>
    readonly HashSet<int> reportedMissing = [];
    /// <summary>
    /// Carries the pose, the summed root motion and the event target between the layers and their
    /// motions; one instance is reused by each Step.
    /// </summary>
    [NonSerialized] readonly MotionContext context = new();
    /// <summary>
    /// Indexed by AvatarIKGoal, and refilled by ResetGoals before each IK layer's callbacks.
    /// </summary>
    readonly IKGoalState[] goals = new IKGoalState[4];
    /// <summary>
    /// Indexed by HumanBodyBones, with null where the rig has no such bone.
    /// </summary>
    [NonSerialized] readonly Transform?[] bones = new Transform?[HumanPose.BoneCount];
    /// <summary>
    /// Local rotations at binding time. Pose rotations are relative to them, and a bone without
    /// animation returns to them.
    /// </summary>
    [NonSerialized] readonly Quaternion[] bindRotations = new Quaternion[HumanPose.BoneCount];
    AnimatorController? controller;
    [NonSerialized] LayerPlayback[] layers = [];
    /// <summary>
    /// Rebuild leaves this set, so a change of controller keeps the bones and bind pose found
    /// first. The rig therefore has to be in place before the first bind.
    /// </summary>
    [NonSerialized] bool bonesBound;
    [NonSerialized] Vector3 bindHips;
    /// <summary>
    /// The value received at construction is handed back to AnimatorSystem in Gone.
    /// </summary>
    [NonSerialized] readonly int madeIn = AnimatorSystem.Made();
    Vector3 lookAtPosition;
    float lookAtWeight, lookAtBody, lookAtHead = 1f, lookAtClamp = 0.5f;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            // Assigning rebuilds even when the controller is the same one: parameters return to
            // their initial slots and layers restart in their default states.
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Moves the object by the clips' root motion when no behaviour on it handles OnAnimatorMove.</summary>
    public bool applyRootMotion { get; set; }

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>True when a humanoid rig (a "Hips" bone) is under the object.</summary>
    public bool isHuman
    {
        get
        {
            // Binds on demand, so the question can be asked before the first Step.
            BindBones();
            return bones[(int)HumanBodyBones.Hips] is not null;
        }
    }

    /// <summary>World movement the clips made this frame.</summary>
    public Vector3 deltaPosition { get; private set; }

    public Quaternion deltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Where root motion would put the object this frame.</summary>
    public Vector3 rootPosition { get; set; }

    public Quaternion rootRotation { get; set; } = Quaternion.Identity;

    public Vector3 velocity { get; private set; }

    public int layerCount => layers.Length;

    public int parameterCount => parameters.Count;

    /// <summary>A stable hash of a name: the same in every run and on every machine.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the name's UTF-16 units, low byte before high byte. The multiplication is
        // meant to wrap, hence unchecked, and the final cast can give a negative id. Ids that
        // callers have stored depend on these exact steps.
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? layers[layerIndex].layer.name : "";

    /// <summary>
    /// Gives -1 for an unknown name. The layer queries answer that index with a default, but Play
    /// and CrossFade read -1 as "the first layer that has the state".
    /// </summary>
    public int GetLayerIndex(string layerName) => Array.FindIndex(layers, l => l.layer.name == layerName);

    public float GetLayerWeight(int layerIndex) => layerIndex == 0 ? 1f : ValidLayer(layerIndex) ? layers[layerIndex].weight : 0f;

    /// <summary>The base layer always weighs 1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        // An index out of range is ignored. Layer 0 stores the value, but GetLayerWeight and
        // EvaluateLayer use 1 for it regardless.
        if (ValidLayer(layerIndex))
            layers[layerIndex].weight = MathUtil.Clamp01(weight);
    }

    /// <summary>
    /// The string overloads hash the name on each call and pass it along just for the warning text.
    /// An id kept from StringToHash saves the hashing, but a warning can then show no more than the
    /// number.
    /// </summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetFloat(string name, float value) => Set(StringToHash(name), name, value);

    public void SetFloat(int id, float value) => Set(id, null, value);

    /// <summary>Moves the parameter toward <paramref name="value"/> by a critically damped spring.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetDamped(StringToHash(name), name, value, dampTime, deltaTime);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetDamped(id, null, value, dampTime, deltaTime);

    public bool GetBool(string name) => GetFloat(StringToHash(name), name) != 0f;

    public bool GetBool(int id) => GetFloat(id, null) != 0f;

    public void SetBool(string name, bool value) => Set(StringToHash(name), name, value ? 1f : 0f);

    public void SetBool(int id, bool value) => Set(id, null, value ? 1f : 0f);

    /// <summary>
    /// The cast drops the fraction toward zero, so a float parameter at 2.7 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)GetFloat(StringToHash(name), name);

    public int GetInteger(int id) => (int)GetFloat(id, null);

    /// <summary>
    /// The integer is stored as a float, which holds whole numbers exactly up to 16,777,216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(StringToHash(name), name, value);

    public void SetInteger(int id, int value) => Set(id, null, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Set(StringToHash(name), name, 1f);

    public void SetTrigger(int id) => Set(id, null, 1f);

    public void ResetTrigger(string name) => Set(StringToHash(name), name, 0f);

    public void ResetTrigger(int id) => Set(id, null, 0f);

    /// <summary>Jumps to a state at once. Layer -1 means the first layer that has it; a normalized time of
    /// negative infinity means 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Blends to a state over <paramref name="normalizedTransitionDuration"/> cycles of the current state.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), stateName, normalizedTransitionDuration, false, layer, normalizedTimeOffset);

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateHashName, null, normalizedTransitionDuration, false, layer, normalizedTimeOffset);

    /// <summary>Blends to a state over <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), stateName, fixedTransitionDuration, true, layer, normalizedTimeOffset);

    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateHashName, null, fixedTransitionDuration, true, layer, normalizedTimeOffset);

    /// <summary>
    /// During a transition this is still the state being left; the incoming one takes its place in
    /// CompleteTransition. A bad index or a layer without a state gives the default value.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) && layers[layerIndex].hasCurrent ? Info(layers[layerIndex].current) : default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        ValidLayer(layerIndex) && layers[layerIndex].inTransition ? Info(layers[layerIndex].next) : default;

    public bool IsInTransition(int layerIndex) => ValidLayer(layerIndex) && layers[layerIndex].inTransition;

    /// <summary>The rig's transform for a bone, or null when the object has no humanoid rig or that bone.</summary>
    public Transform? GetBoneTransform(HumanBodyBones humanBoneId)
    {
        // LastBone marks the end of the enum and has no place in the bone array.
        if (humanBoneId is < 0 or >= HumanBodyBones.LastBone)
            return null;
        BindBones();
        return bones[(int)humanBoneId] is { } bone && bone.Exists() ? bone : null;
    }

    /// <summary>
    /// Goals last for one IK layer: RunIK resets them before invoking OnAnimatorIK and solves them
    /// right after. A goal set outside that callback is overwritten before it is used.
    /// </summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 goalPosition) => goals[(int)goal].position = goalPosition;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion goalRotation) => goals[(int)goal].rotation = goalRotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float value) => goals[(int)goal].positionWeight = MathUtil.Clamp01(value);

    public void SetIKRotationWeight(AvatarIKGoal goal, float value) => goals[(int)goal].rotationWeight = MathUtil.Clamp01(value);

    /// <summary>
    /// Inside OnAnimatorIK, until something sets the goal, this is the position of the hand or foot
    /// in the pose just written.
    /// </summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].positionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].rotationWeight;

    /// <summary>Where the elbow or knee should point, for the goal of the same limb.</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 hintPosition) => goals[GoalOf(hint)].hintPosition = hintPosition;

    public void SetIKHintPositionWeight(AvatarIKHint hint, float value) => goals[GoalOf(hint)].hintWeight = MathUtil.Clamp01(value);

    public Vector3 GetIKHintPosition(AvatarIKHint hint) => goals[GoalOf(hint)].hintPosition;

    public float GetIKHintPositionWeight(AvatarIKHint hint) => goals[GoalOf(hint)].hintWeight;

    public void SetLookAtPosition(Vector3 lookAtPosition) => this.lookAtPosition = lookAtPosition;

    /// <param name="clampWeight">0 lets the head turn freely, 1 not at all.</param>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        // ResetGoals zeroes this overall weight before each IK layer, so a look-at has to be asked
        // for again in each callback. The other look-at values stay as last set.
        lookAtWeight = MathUtil.Clamp01(weight);
        lookAtBody = MathUtil.Clamp01(bodyWeight);
        lookAtHead = MathUtil.Clamp01(headWeight);
        lookAtClamp = MathUtil.Clamp01(clampWeight);
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds at once, outside the frame's stage.</summary>
    public void Advance(float deltaTime) => Step(deltaTime);

    protected override void OnEnable() => AnimatorSystem.Animators.Add(this);

    // A copy starts from the controller's default states, with its own playback and bone bindings.
    internal override void CopiedFrom(Component original) => Rebuild();

    protected override void OnDisable() => AnimatorSystem.Animators.Remove(this);

    internal override void Gone() => AnimatorSystem.Gone(madeIn);

    /// <summary>
    /// The order matters. Layers advance before evaluation so that a motion sees this step's time
    /// span; the root moves before the pose is written so that IK reads world positions that
    /// include the move; IK comes last because it bends the written bones.
    /// </summary>
    internal void Step(float deltaTime)
    {
        if (controller is null || layers.Length == 0)
            return;
        // Must come before WritePose, or the bind pose would be captured from bones that are
        // already animated.
        BindBones();
        foreach (var layer in layers)
            AdvanceLayer(layer, deltaTime);

        var pose = context.pose;
        // Properties cannot be null here: Rebuild creates them before it creates any layer. The
        // count gives the pose one value slot per bound property.
        pose.BeginFrame(context.properties!.count);
        // Motions add to these, so they start each step at zero.
        context.rootDelta = Vector3.Zero;
        context.rootTurn = 0f;
        for (var i = 0; i < layers.Length; i++)
            EvaluateLayer(i);

        MoveRoot(deltaTime);
        WritePose();
        RunIK();
    }

    void AdvanceLayer(LayerPlayback layer, float deltaTime)
    {
        if (!layer.hasCurrent)
            return;
        if (layer.inTransition)
        {
            // Transition time runs at the animator's speed without its sign: a 0.2 second blend
            // takes 0.1 seconds at speed 2, stands still at speed 0 and still moves forward at -1.
            // The states' own speeds do not affect it.
            layer.transitionElapsed += deltaTime * Math.Abs(speed);
            if (layer.transitionElapsed >= layer.transitionDuration)
                CompleteTransition(layer);
        }
        // A transition completed just above has already made its target the current state, so that
        // state advances here and can start a new transition in this same step. While a transition
        // is still running, no other is checked.
        Advance(layer.current, deltaTime);
        if (layer.inTransition)
            Advance(layer.next, deltaTime);
        else
            CheckTransitions(layer);
    }

    void Advance(StatePlayback playback, float deltaTime)
    {
        // Times count cycles, so 1.25 is a quarter into the second one. With 0.1 seconds at speed
        // 1.5 on a 0.5 second motion, the time grows by 0.3. The old time is kept because exit
        // times and motions look at the whole span, not just its end.
        playback.previousTime = playback.normalizedTime;
        playback.normalizedTime += deltaTime * SpeedOf(playback.state) / LengthOf(playback.state);
    }

    void CheckTransitions(LayerPlayback layer)
    {
        // Any-state transitions take precedence over the state's own, and within each list the
        // first that passes wins. At most one transition begins per call.
        var current = layer.current;
        foreach (var transition in layer.layer.anyStateTransitions)
        {
            // Both tests are pure: the cheap one first, the state search only for a transition that would fire.
            if (!Passes(transition, current))
                continue;
            var destination = layer.layer.FindState(transition.destinationHash);
            // Without canTransitionToSelf the current state is no valid target; otherwise a
            // condition that stays true would keep restarting the state it led to.
            if (destination is null || (destination == current.state && !transition.canTransitionToSelf))
                continue;
            Begin(layer, transition, destination);
            return;
        }
        foreach (var transition in current.state.transitions)
        {
            if (!Passes(transition, current))
                continue;
            if (layer.layer.FindState(transition.destinationHash) is not { } destination)
            {
                // Warns once per destination, then goes on, so that a later transition in the list
                // can still fire.
                if (FirstReport(transition.destinationHash))
                    Debug.LogWarning($"Animator on {name}: transition to unknown state \"{transition.destinationState}\".");
                continue;
            }
            Begin(layer, transition, destination);
            return;
        }
    }

    bool Passes(AnimatorStateTransition transition, StatePlayback current)
    {
        // A state without a motion counts as not looping. A transition with neither exit time nor
        // conditions passes at once.
        if (transition.hasExitTime && !ExitReached(current.previousTime, current.normalizedTime, transition.exitTime, current.state.motion?.isLooping ?? false))
            return false;
        foreach (var condition in transition.conditions)
            if (!Holds(condition))
                return false;
        return true;
    }

    /// <summary>Past the exit time; on a looping state with an exit time below 1, again in every cycle (also when a frame
    /// jumps over it).</summary>
    static bool ExitReached(double from, double to, float exitTime, bool looping)
    {
        if (to < exitTime)
            return false;
        // Here the exit time is a single threshold: once passed, the answer stays true while time
        // runs forward, so conditions met later can still fire the transition.
        if (!looping || exitTime >= 1f)
            return true;
        // The first test covers being past the exit point of the current cycle, the second a step
        // that jumped over it. With exit time 0.75, going from 1.7 to 2.1 leaves a fraction of
        // just 0.1, but floor(1.35) = 1 exceeds floor(0.95) = 0, so it counts. Going from 2.1 to
        // 2.3 gives 1 and 1, so it does not.
        return to - Math.Floor(to) >= exitTime || Math.Floor(to - exitTime) > Math.Floor(from - exitTime);
    }

    bool Holds(AnimatorCondition condition)
    {
        // A condition on a parameter the controller lacks fails, which blocks its transition.
        if (!parameters.TryGetValue(condition.parameterHash, out var slot))
            return false;
        var value = slot.value;
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => value == condition.threshold,
            AnimatorConditionMode.NotEqual => value != condition.threshold,
            _ => false,
        };
    }

    void Begin(LayerPlayback layer, AnimatorStateTransition transition, AnimatorState destination)
    {
        // Firing uses up the triggers this transition tests; other set triggers stay set. This
        // happens here and not in Passes, because a transition that passes may still be turned
        // down for its destination.
        foreach (var condition in transition.conditions)
            if (parameters.TryGetValue(condition.parameterHash, out var slot) && slot.parameter.type == AnimatorControllerParameterType.Trigger)
                slot.value = 0f;
        // Without a fixed duration, the figure is in cycles of the state being left: 0.25 on a 2
        // second motion blends for 0.5 seconds.
        var seconds = transition.hasFixedDuration ? transition.duration : transition.duration * LengthOf(layer.current.state);
        StartTransition(layer, destination, seconds, transition.offset);
    }

    void StartTransition(LayerPlayback layer, AnimatorState destination, float seconds, float offset)
    {
        // With no time to blend over, or no state to blend from, the layer cuts straight to the
        // destination.
        if (seconds <= 0f || !layer.hasCurrent)
        {
            layer.current.Start(destination, offset);
            layer.hasCurrent = true;
            layer.inTransition = false;
            return;
        }
        layer.next.Start(destination, offset);
        layer.inTransition = true;
        layer.transitionDuration = seconds;
        layer.transitionElapsed = 0f;
    }

    static void CompleteTransition(LayerPlayback layer)
    {
        // Copies the fields instead of sharing the object, so that a later Start on next cannot
        // disturb the current state. The fresh flag comes along, so a state that was already
        // evaluated while blending in does not count as new again.
        layer.current.state = layer.next.state;
        layer.current.normalizedTime = layer.next.normalizedTime;
        layer.current.previousTime = layer.next.previousTime;
        layer.current.fresh = layer.next.fresh;
        layer.inTransition = false;
    }

    void EvaluateLayer(int index)
    {
        var layer = layers[index];
        var weight = index == 0 ? 1f : layer.weight;
        // A mirror layer works on the pose the layers before it have built, so its place in the
        // list matters. Its own states are not evaluated.
        if (layer.layer.blendingMode == AnimatorLayerBlendingMode.Mirror)
        {
            PoseMirror.Fold(context.pose, weight, layer.layer.avatarMask);
            return;
        }
        if (!layer.hasCurrent)
            return;
        // Saved so that whatever this layer's motions add to the root can be undone below.
        var savedDelta = context.rootDelta;
        var savedTurn = context.rootTurn;
        context.pose.BeginLayer();
        // A layer with weight 0 is still evaluated, but its motions get no object to send events
        // to.
        context.eventTarget = weight > 0f ? gameObject : null;
        // The two weights sum to 1: at progress 0.3 the old state counts 0.7 and the new one 0.3.
        var blend = layer.inTransition ? layer.transitionProgress : 0f;
        Evaluate(layer.current, 1f - blend);
        if (layer.inTransition)
            Evaluate(layer.next, blend);
        context.pose.EndLayer(weight, layer.layer.avatarMask, layer.layer.blendingMode == AnimatorLayerBlendingMode.Additive);
        // Root motion comes from the base layer only.
        if (index > 0)
        {
            context.rootDelta = savedDelta;
            context.rootTurn = savedTurn;
        }
    }

    void Evaluate(StatePlayback playback, float weight)
    {
        // The flag is spent by one evaluation, so includeStart is set for the first span alone.
        // Each later span begins where the previous one ended.
        context.includeStart = playback.fresh;
        playback.state.motion?.Evaluate(context, playback.previousTime, playback.normalizedTime, weight);
        playback.fresh = false;
    }

    void MoveRoot(float deltaTime)
    {
        var rotation = transform.rotation;
        // Clip movement is in the object's own axes and is turned into world space by its rotation
        // before this step's turn.
        deltaPosition = Vector3.Transform(context.rootDelta, rotation);
        deltaRotation = Rotation.AngleAxis(context.rootTurn, Vector3.UnitY);
        rootPosition = transform.position + deltaPosition;
        rootRotation = rotation * deltaRotation;
        // A step of zero time has no velocity; dividing would give infinities or NaN.
        velocity = deltaTime > 0f ? deltaPosition / deltaTime : Vector3.Zero;
        var handled = false;
        // By index over the object's own list: no array per frame, and a callback adding a component does not break it.
        var components = gameObject.components;
        // The count is read again on each pass, as callbacks may change the list. The |= still
        // invokes the remaining handlers after one has taken over the movement.
        for (var i = 0; i < components.Count; i++)
            if ((CallbacksAt(i, components[i]) & Callbacks.Move) != 0 && components[i] is Behaviour { isActiveAndEnabled: true } behaviour)
                handled |= OnAnimatorMoveCallback.Invoke(behaviour);
        // A handler replaces the built-in movement even when applyRootMotion is set; it can read
        // the proposed root values or the deltas and move the object itself.
        if (!handled && applyRootMotion)
        {
            transform.position = rootPosition;
            transform.rotation = rootRotation;
        }
    }

    void WritePose()
    {
        var pose = context.pose;
        if (bones[(int)HumanBodyBones.Hips] is { } hips && hips.Exists())
        {
            // Bones that no motion rotated go back to their bind rotation, so nothing lingers from
            // a state that has ended. The pose holds offsets from the bind pose, hence the
            // product, and the sum for the hips.
            for (var b = 0; b < HumanPose.BoneCount; b++)
                if (bones[b] is { } bone)
                    bone.localRotation = pose.hasRotation[b] ? bindRotations[b] * pose.rotation[b] : bindRotations[b];
            hips.localPosition = bindHips + (pose.hasHips ? pose.hips : Vector3.Zero);
        }
        var properties = context.properties!;
        // Unlike bones, a property that got no value this step is left as it is.
        for (var i = 0; i < properties.count; i++)
            if (pose.hasValue[i])
                properties.Write(i, pose.value[i]);
    }

    void RunIK()
    {
        if (bones[(int)HumanBodyBones.Hips] is null)
            return;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].layer.iKPass)
                continue;
            // Each IK layer goes through reset, callbacks and solving before the next, so a second
            // IK layer starts from limbs the first has already moved.
            ResetGoals();
            var components = gameObject.components;
            for (var c = 0; c < components.Count; c++)
                if ((CallbacksAt(c, components[c]) & Callbacks.IK) != 0 && components[c] is Behaviour { isActiveAndEnabled: true } behaviour)
                    OnAnimatorIKCallback.Invoke(behaviour, i);
            SolveGoals();
        }
    }

    [Flags]
    enum Callbacks : byte
    {
        None = 0,
        Move = 1,
        IK = 2,
    }

    // Which callbacks the component at each place of the object's list takes, by the type last seen there: the type
    // lookups are made again only where the list changed, not for every component of every animator on every frame.
    [NonSerialized] Type?[] receiverTypes = [];
    [NonSerialized] Callbacks[] receiverCallbacks = [];

    Callbacks CallbacksAt(int index, Component component)
    {
        // The component list has grown since the arrays were sized. Its full count covers the
        // index, since callers stay within the list.
        if (index >= receiverTypes.Length)
            SizeReceivers(gameObject.components.Count);
        var type = component.GetType();
        // The answer depends on the type alone, so a different component of the same type in this
        // place can reuse it.
        if (receiverTypes[index] != type)
        {
            receiverTypes[index] = type;
            receiverCallbacks[index] = component is not Behaviour ? Callbacks.None
                : (OnAnimatorMoveCallback.IsDeclaredBy(type) ? Callbacks.Move : Callbacks.None)
                  | (OnAnimatorIKCallback.IsDeclaredBy(type) ? Callbacks.IK : Callbacks.None);
        }
        return receiverCallbacks[index];
    }

    void SizeReceivers(int count)
    {
        Array.Resize(ref receiverTypes, count);
        Array.Resize(ref receiverCallbacks, count);
    }

    void ResetGoals()
    {
        for (var g = 0; g < goals.Length; g++)
        {
            var (end, _, mid) = Limb((AvatarIKGoal)g);
            // Goals start at the limb's present pose with all weights at 0, so a limb that no
            // callback touches is asked for nothing new. Missing bones give zero or identity.
            goals[g] = new IKGoalState
            {
                position = bones[(int)end]?.position ?? Vector3.Zero,
                rotation = bones[(int)end]?.rotation ?? Quaternion.Identity,
                hintPosition = bones[(int)mid]?.position ?? Vector3.Zero,
            };
        }
        lookAtWeight = 0f;
    }

    void SolveGoals()
    {
        for (var g = 0; g < goals.Length; g++)
        {
            var goal = goals[g];
            var (endBone, upperBone, midBone) = Limb((AvatarIKGoal)g);
            // A limb lacking one of its three bones is skipped; the others are still solved.
            if (bones[(int)upperBone] is not { } upper || bones[(int)midBone] is not { } mid || bones[(int)endBone] is not { } end)
                continue;
            // With hint weight 0 the pole is the joint's present position, which keeps the
            // animated bend; at 1 it is the hint itself.
            var pole = Vector3.Lerp(mid.position, goal.hintPosition, goal.hintWeight);
            LimbSolver.Reach(upper, mid, end, goal.position, pole, goal.positionWeight);
            // Comes after Reach because bending the limb also turns the hand or foot at its end.
            if (goal.rotationWeight > 0f)
                end.rotation = Rotation.Slerp(end.rotation, goal.rotation, goal.rotationWeight);
        }
        if (lookAtWeight <= 0f)
            return;
        // Clamp 0 allows 180 degrees, 0.5 allows 90 and 1 allows none.
        var maxDegrees = 180f * (1f - lookAtClamp);
        // The chest turns before the head, because turning it carries along a head below it in the
        // rig. It takes half its share: weight 1 with body weight 0.4 gives 0.2.
        if (lookAtBody > 0f && bones[(int)HumanBodyBones.Chest] is { } chest)
            LimbSolver.Look(chest, lookAtPosition, lookAtWeight * lookAtBody * 0.5f, maxDegrees);
        if (bones[(int)HumanBodyBones.Head] is { } head)
            LimbSolver.Look(head, lookAtPosition, lookAtWeight * lookAtHead, maxDegrees);
    }

    static (HumanBodyBones end, HumanBodyBones upper, HumanBodyBones mid) Limb(AvatarIKGoal goal) => goal switch
    {
        AvatarIKGoal.LeftFoot => (HumanBodyBones.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg),
        AvatarIKGoal.RightFoot => (HumanBodyBones.RightFoot, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg),
        AvatarIKGoal.LeftHand => (HumanBodyBones.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm),
        _ => (HumanBodyBones.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm),
    };

    /// <summary>
    /// A hint has no storage of its own; it lives in the goal of the same limb, so the left knee
    /// maps to the left foot.
    /// </summary>
    static int GoalOf(AvatarIKHint hint) => hint switch
    {
        AvatarIKHint.LeftKnee => (int)AvatarIKGoal.LeftFoot,
        AvatarIKHint.RightKnee => (int)AvatarIKGoal.RightFoot,
        AvatarIKHint.LeftElbow => (int)AvatarIKGoal.LeftHand,
        _ => (int)AvatarIKGoal.RightHand,
    };

    void Play(int hash, int layerIndex, float normalizedTime, string? stateName)
    {
        if (!FindState(hash, layerIndex, stateName, "Play", out var layer, out var state))
            return;
        // Cuts to the state and drops any running transition. The time is in cycles, so 0.5 starts
        // halfway. An unknown state leaves the layer playing as it was.
        layer.current.Start(state, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
        layer.hasCurrent = true;
        layer.inTransition = false;
    }

    void CrossFade(int hash, string? stateName, float duration, bool fixedDuration, int layerIndex, float offset)
    {
        if (!FindState(hash, layerIndex, stateName, "CrossFade", out var layer, out var state))
            return;
        // A layer blends two states at most, so the incoming state becomes current at once and the
        // one being left is dropped. The length used below is therefore that of the state just
        // promoted.
        if (layer.inTransition)
            CompleteTransition(layer);
        var seconds = fixedDuration || !layer.hasCurrent ? duration : duration * LengthOf(layer.current.state);
        StartTransition(layer, state, seconds, float.IsNegativeInfinity(offset) ? 0f : offset);
    }

    bool FindState(int hash, int layerIndex, string? stateName, string caller, out LayerPlayback layer, out AnimatorState state)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            // A negative index searches the layers in order, and the first that has the state
            // wins.
            if (layerIndex >= 0 && i != layerIndex)
                continue;
            if (layers[i].layer.FindState(hash) is { } found)
            {
                layer = layers[i];
                state = found;
                return true;
            }
        }
        if (FirstReport(hash))
            Debug.LogWarning($"Animator on {name}: {caller} found no state \"{stateName ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}\"{(layerIndex >= 0 ? $" on layer {layerIndex}" : "")}.");
        // Both results are null on failure, so callers must check the return value before using
        // them.
        layer = null!;
        state = null!;
        return false;
    }

    AnimatorStateInfo Info(StatePlayback playback) =>
        new(playback.state, (float)playback.normalizedTime, LengthOf(playback.state), SpeedOf(playback.state));

    /// <summary>
    /// Seconds per cycle. A blend tree's length is worked out for this animator. The floor of a
    /// millisecond keeps the division in Advance finite, and a state without a motion gets 1
    /// second, so its cycles equal seconds at speed 1.
    /// </summary>
    float LengthOf(AnimatorState state) => state.motion switch
    {
        BlendTree tree => Math.Max(tree.LengthFor(this), 1e-3f),
        { } motion => Math.Max(motion.length, 1e-3f),
        null => 1f,
    };

    /// <summary>
    /// The three factors multiply: state speed 2, animator speed 0.5 and a parameter at 1.5 give
    /// 1.5. A speed parameter that does not exist reads as 0 and so stops the state.
    /// </summary>
    float SpeedOf(AnimatorState state) =>
        state.speed * speed * (state.speedParameter is { } parameter ? GetFloat(state.speedParameterHash, parameter) : 1f);

    internal float GetFloat(int id, string? parameterName)
    {
        if (parameters.TryGetValue(id, out var slot))
            return slot.value;
        WarnMissing(id, parameterName);
        return 0f;
    }

    void Set(int id, string? parameterName, float value)
    {
        // The declared type decides what is kept, not the setter called: 2.7 becomes 2 in an Int
        // and 1 in a Bool or Trigger.
        if (parameters.TryGetValue(id, out var slot))
            slot.value = slot.parameter.type switch
            {
                AnimatorControllerParameterType.Int => MathF.Truncate(value),
                AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger => value != 0f ? 1f : 0f,
                _ => value,
            };
        else
            WarnMissing(id, parameterName);
    }

    void SetDamped(int id, string? parameterName, float value, float dampTime, float deltaTime)
    {
        if (!parameters.TryGetValue(id, out var slot))
        {
            WarnMissing(id, parameterName);
            return;
        }
        // The spring's velocity stays in the slot between calls, so the motion is smooth when this
        // is called each frame with that frame's time. A damp time of zero or less sets the value
        // at once.
        slot.value = dampTime > 0f
            ? MathUtil.SmoothDamp(slot.value, value, ref slot.velocity, dampTime, float.PositiveInfinity, deltaTime)
            : value;
    }

    void WarnMissing(int id, string? parameterName)
    {
        // Without a controller no parameter can exist, so nothing is reported, and the name is not
        // marked as reported either.
        if (controller is not null && FirstReport(id))
            Debug.LogWarning($"Animator on {name}: parameter \"{parameterName ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}\" does not exist.");
    }

    // Asked before the message is formatted: a missing name set every frame must not build its warning every frame.
    bool FirstReport(int key) => reportedMissing.Add(key);

    bool ValidLayer(int layerIndex) => layerIndex >= 0 && layerIndex < layers.Length;

    void Rebuild()
    {
        // Drops all that came from the previous controller. With a null controller the layers stay
        // empty, which is what makes Step return early.
        parameters.Clear();
        reportedMissing.Clear();
        layers = [];
        context.animator = this;
        context.properties = new PropertyBindings(transform);
        SizeReceivers(gameObject.components.Count);
        if (controller is null)
            return;
        foreach (var parameter in controller.parameterList)
            parameters[parameter.nameHash] = new ParameterSlot(parameter);
        layers = [.. controller.layerList.Select(l => new LayerPlayback(l))];
        foreach (var layer in layers)
            if (layer.layer.defaultState is { } state)
            {
                // A layer without a default state stays idle until Play or CrossFade gives it one.
                layer.current.Start(state, 0);
                layer.hasCurrent = true;
            }
        // Resolve every curve now so the pose's value slots are known before the first frame; look up the callbacks
        // and event receivers of the behaviours here too, so a pooled character's first frames in a fight find them made.
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            CallbacksAt(i, components[i]);
        foreach (var clip in controller.animationClips)
        {
            // Called for its effect: it gives the curve its slot in the bindings.
            foreach (var curve in clip.propertyCurves)
                context.properties.IndexOf(curve);
            foreach (var animationEvent in clip.animationEvents)
                MessageDispatcher.PrepareAnimationEvent(gameObject, animationEvent);
        }
        // Must follow the loop above, because the count is complete once all curves have been
        // bound.
        context.pose.Reserve(context.properties.count);
    }

    void BindBones()
    {
        if (bonesBound)
            return;
        // Set before the search and whatever it finds, so an object without a rig is not searched
        // again on each step.
        bonesBound = true;
        FindBones(transform);
        for (var b = 0; b < bones.Length; b++)
            bindRotations[b] = bones[b]?.localRotation ?? Quaternion.Identity;
        bindHips = bones[(int)HumanBodyBones.Hips]?.localPosition ?? Vector3.Zero;
    }

    void FindBones(Transform parent)
    {
        foreach (var child in parent)
        {
            // The child's name must match the enum name, including case. The search goes depth
            // first, and the first match keeps the place when a name occurs twice.
            if (Enum.TryParse<HumanBodyBones>(child.name, out var bone) && bone != HumanBodyBones.LastBone && bones[(int)bone] is null)
                bones[(int)bone] = child;
            FindBones(child);
        }
    }
}
