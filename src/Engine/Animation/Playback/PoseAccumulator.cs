/*
 * Blends weighted poses and property values into one result per frame. BeginFrame comes first;
 * each layer then runs BeginLayer, any number of AddPose and AddValue calls, and EndLayer. The
 * private layer fields hold running sums with their total weights, which EndLayer averages and
 * folds into the public fields. Those fields are both the result so far and the base for the next
 * layer, so layers must be folded from the bottom up.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Blends poses: states add into the current layer by weight, then the layer folds over the layers below
/// by its own weight (override) or on top of them (additive).</summary>
internal sealed class PoseAccumulator
{
    const int Bones = HumanPose.BoneCount;

    readonly Quaternion[] layerRotation = new Quaternion[Bones];
    readonly float[] layerWeight = new float[Bones];
    Vector3 layerHips;
    float layerHipsWeight;
    float[] layerValue = [];
    float[] layerValueWeight = [];

    /// <summary>
    /// BeginFrame does not clear this array, so an entry counts only while its hasRotation flag is
    /// set; hips and value follow the same rule.
    /// </summary>
    public readonly Quaternion[] rotation = new Quaternion[Bones];
    public readonly bool[] hasRotation = new bool[Bones];
    public Vector3 hips;
    public bool hasHips;
    public float[] value = [];
    public bool[] hasValue = [];

    /// <summary>Room for <paramref name="valueCount"/> property values.</summary>
    public void Reserve(int valueCount)
    {
        // Growth at least doubles, so a request for 9 with room for 8 gives 16. All four arrays
        // keep one length, because EndLayer indexes the others by layerValue's.
        if (value.Length >= valueCount)
            return;
        var size = Math.Max(valueCount, value.Length * 2);
        Array.Resize(ref value, size);
        Array.Resize(ref hasValue, size);
        Array.Resize(ref layerValue, size);
        Array.Resize(ref layerValueWeight, size);
    }

    public void BeginFrame(int valueCount)
    {
        Reserve(valueCount);
        Array.Clear(hasRotation);
        Array.Clear(hasValue);
        hasHips = false;
    }

    public void BeginLayer()
    {
        Array.Clear(layerRotation);
        Array.Clear(layerWeight);
        Array.Clear(layerValue);
        Array.Clear(layerValueWeight);
        layerHips = Vector3.Zero;
        layerHipsWeight = 0f;
    }

    public void AddPose(HumanPose pose, float weight)
    {
        for (var b = 0; b < Bones; b++)
        {
            if (!pose.set[b])
                continue;
            var q = pose.rotations[b];
            // Keep every contribution in the same hemisphere so the weighted sum blends the short way.
            if (layerWeight[b] > 0f && Quaternion.Dot(layerRotation[b], q) < 0f)
                q = -q;
            // The sum is not a unit quaternion; EndLayer normalizes it, which also makes dividing
            // by the total weight needless.
            layerRotation[b] += q * weight;
            layerWeight[b] += weight;
        }
        if (pose.hipsSet)
        {
            layerHips += pose.hipsOffset * weight;
            layerHipsWeight += weight;
        }
    }

    public void AddValue(int index, float v, float weight)
    {
        layerValue[index] += v * weight;
        layerValueWeight[index] += weight;
    }

    public void EndLayer(float weight, AvatarMask? mask, bool additive)
    {
        if (weight <= 0f)
            return;
        for (var b = 0; b < Bones; b++)
        {
            if (layerWeight[b] <= 0f || (mask is not null && !mask.Contains((HumanBodyBones)b)))
                continue;
            var q = Quaternion.Normalize(layerRotation[b]);
            if (!hasRotation[b])
            {
                // With nothing beneath, the bone starts from the bind pose: a 90 degree turn at
                // weight 0.5 gives 45.
                rotation[b] = Rotation.Slerp(Quaternion.Identity, q, weight);
                hasRotation[b] = true;
            }
            else
            {
                rotation[b] = additive
                    ? rotation[b] * Rotation.Slerp(Quaternion.Identity, q, weight)
                    : Rotation.Slerp(rotation[b], q, weight);
            }
        }
        if (layerHipsWeight > 0f && (mask is null || mask.Contains(HumanBodyBones.Hips)))
        {
            var h = layerHips / layerHipsWeight;
            // With 0.1 beneath and a layer offset of 0.3 at weight 0.5, override gives 0.2 and
            // additive 0.25. The first layer scales its offset from zero.
            hips = !hasHips ? h * weight : additive ? hips + h * weight : Vector3.Lerp(hips, h, weight);
            hasHips = true;
        }
        for (var i = 0; i < layerValue.Length; i++)
        {
            if (layerValueWeight[i] <= 0f)
                continue;
            var v = layerValue[i] / layerValueWeight[i];
            // The first layer to set a value writes it whole, whatever its weight, as there is no
            // neutral value to blend from: 4 at weight 0.5 stays 4. The mask covers bones only, so
            // values ignore it.
            value[i] = !hasValue[i] ? v : additive ? value[i] + v * weight : MathUtil.Lerp(value[i], v, weight);
            hasValue[i] = true;
        }
    }
}
