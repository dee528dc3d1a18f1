using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Drives a character controller each frame: a horizontal velocity plus gravity.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 walk;
    public float fall;
    public readonly List<bool> grounded = [];

    protected override void Update()
    {
        var cc = GetComponent<CharacterController>()!;
        fall = cc.isGrounded ? -1f : fall - 9.81f * Time.deltaTime;
        cc.Move((walk + new Vector3(0f, fall, 0f)) * Time.deltaTime);
        grounded.Add(cc.isGrounded);
    }
}
