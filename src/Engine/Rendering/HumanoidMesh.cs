/*
 * Builds one mesh of boxes from a posed rig and binds each box to a single bone. Attach goes
 * through the Parts table, places a copy of the cube primitive for each bone the rig has, and
 * gathers vertices, normals, weights and triangles in the root's space. A part's row number is
 * also its index in the bones and bind poses, which ties the three together. The pose at the time
 * of the call becomes the bind pose, so the rig must be posed first.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Rendering;

/// <summary>A blocky body skinned to the humanoid rig: a box along each limb and trunk segment, a head, hands and feet,
/// each moved wholly by its bone. Enough to see a character's pose.</summary>
public static class HumanoidMesh
{
    /// <summary>
    /// A row with a second bone stretches its box between the two, with thickness as width and
    /// depth; a row without one uses the fixed size. Reordering rows is harmless, as weights, bones
    /// and bind poses all take their index from here.
    /// </summary>
    static readonly (HumanBodyBones bone, HumanBodyBones? toward, float thickness, Vector3 size)[] Parts =
    [
        (HumanBodyBones.Hips, HumanBodyBones.Spine, 0.3f, default),
        (HumanBodyBones.Spine, HumanBodyBones.Chest, 0.28f, default),
        (HumanBodyBones.Chest, HumanBodyBones.UpperChest, 0.32f, default),
        (HumanBodyBones.UpperChest, HumanBodyBones.Neck, 0.34f, default),
        (HumanBodyBones.Neck, HumanBodyBones.Head, 0.1f, default),
        (HumanBodyBones.Head, null, 0f, new Vector3(0.2f, 0.24f, 0.22f)),
        (HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, 0.1f, default),
        (HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, 0.08f, default),
        (HumanBodyBones.LeftHand, null, 0f, new Vector3(0.08f, 0.1f, 0.16f)),
        (HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, 0.1f, default),
        (HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, 0.08f, default),
        (HumanBodyBones.RightHand, null, 0f, new Vector3(0.08f, 0.1f, 0.16f)),
        (HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, 0.14f, default),
        (HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot, 0.11f, default),
        (HumanBodyBones.LeftFoot, null, 0f, new Vector3(0.1f, 0.08f, 0.24f)),
        (HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, 0.14f, default),
        (HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot, 0.11f, default),
        (HumanBodyBones.RightFoot, null, 0f, new Vector3(0.1f, 0.08f, 0.24f)),
    ];

    /// <summary>Builds the body for a rig under <paramref name="root"/> as it is posed now (the bind pose) and adds a
    /// <see cref="SkinnedMeshRenderer"/> for it on the root.</summary>
    public static SkinnedMeshRenderer Attach(Transform root, Transform?[] rig, Material material)
    {
        var cube = Mesh.GetPrimitive(PrimitiveType.Cube);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var weights = new List<BoneWeight>();
        var triangles = new List<int>();
        var bones = new Transform?[Parts.Length];
        var bindposes = new Matrix4x4[Parts.Length];
        var rootToWorld = root.localToWorldMatrix;
        var worldToRoot = root.worldToLocalMatrix;
        for (var p = 0; p < Parts.Length; p++)
        {
            var (bone, toward, thickness, size) = Parts[p];
            // The rig is indexed by HumanBodyBones value. A missing bone leaves its slot empty
            // rather than closing the gap, so later parts keep their index, and no vertex refers
            // to the empty slot.
            if (rig[(int)bone] is not { } transform)
                continue;
            bones[p] = transform;
            // Takes a vertex from root space to world, then into the bone's space. Until the bone
            // moves, its own matrix undoes the second step and the vertex stays where it was
            // built.
            bindposes[p] = rootToWorld * transform.worldToLocalMatrix;
            var start = Vector3.Transform(transform.position, worldToRoot);
            Matrix4x4 place;
            if (toward is { } next && rig[(int)next] is { } child)
            {
                var end = Vector3.Transform(child.position, worldToRoot);
                var along = end - start;
                var rotation = Rotation.FromToRotation(Vector3.UnitY, along);
                // Scale, turn, then move: the cube's Y axis becomes the limb's length and its
                // centre lands midway. From (0, 1, 0) to (0, 1.4, 0) with thickness 0.1, the box
                // is 0.1 x 0.4 x 0.1, centred at height 1.2.
                place = Matrix4x4.CreateScale(thickness, along.Length(), thickness) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((start + end) / 2);
            }
            else
            {
                // Offsets run along the root's axes, not the bone's. The head rises by half its
                // height, 0.12, so its underside rests at the bone; feet shift down and along Z,
                // and hands stay centred.
                var lift = bone == HumanBodyBones.Head ? new Vector3(0, size.Y / 2, 0.02f) : bone is HumanBodyBones.LeftFoot or HumanBodyBones.RightFoot ? new Vector3(0, -0.03f, 0.05f) : Vector3.Zero;
                place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(start + lift);
            }
            // Cube indices count from zero, so each part's triangles are shifted by the vertices
            // already added: with 24 before it, index 3 becomes 27.
            var first = vertices.Count;
            for (var v = 0; v < cube.vertexCount; v++)
            {
                vertices.Add(Vector3.Transform(cube.vertices[v], place));
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(cube.normals[v], place)));
                // Full weight on one bone keeps the box rigid, so joints do not bend smoothly.
                weights.Add(new BoneWeight(p, 1f));
            }
            foreach (var index in cube.triangles)
                triangles.Add(first + index);
        }
        var mesh = new Mesh
        {
            name = "Humanoid Body",
            vertices = [.. vertices],
            normals = [.. normals],
            triangles = [.. triangles],
            boneWeights = [.. weights],
            bindposes = bindposes,
        };
        var renderer = root.gameObject.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = mesh;
        // Bones are handed over directly in Parts order, so the mesh needs no bone names.
        renderer.bones = bones;
        renderer.rootBone = rig[(int)HumanBodyBones.Hips];
        renderer.sharedMaterial = material;
        return renderer;
    }
}
