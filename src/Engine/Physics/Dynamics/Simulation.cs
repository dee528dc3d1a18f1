using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// The rigid-body step: forces to velocities, contacts and joints by sequential impulses (with friction and
/// position bias), velocities to poses, then sleep. Allocation-free once its lists have grown.
/// </summary>
internal static class Simulation
{
    const float Friction = 0.6f;
    const float Baumgarte = 0.2f;
    const float Slop = 0.005f;
    const float SleepDelay = 0.3f;

    static readonly List<Rigidbody> bodies = [];
    static readonly List<Joint> joints = [];
    static readonly List<Contact> contacts = [];
    static readonly List<int> candidates = [];
    /// <summary>Collider pairs already given contacts this step, by slot (see <see cref="PairKey"/>).</summary>
    static readonly HashSet<long> seenPairs = [];
    static readonly HashSet<(Rigidbody, Rigidbody)> jointed = [];

    public static IReadOnlyList<Contact> Contacts => contacts;

    public static void Add(Rigidbody b)
    {
        if (b.solverIndex >= 0) return;
        b.solverIndex = bodies.Count;
        bodies.Add(b);
    }

    public static void Remove(Rigidbody b)
    {
        if (b.solverIndex < 0) return;
        var last = bodies[^1];
        bodies[b.solverIndex] = last;
        last.solverIndex = b.solverIndex;
        bodies.RemoveAt(bodies.Count - 1);
        b.solverIndex = -1;
    }

    public static void AddJoint(Joint j)
    {
        if (!joints.Contains(j)) joints.Add(j);
    }

    public static void RemoveJoint(Joint j) => joints.Remove(j);

    public static void Reset()
    {
        foreach (var b in bodies) b.solverIndex = -1;
        bodies.Clear();
        joints.Clear();
        contacts.Clear();
    }

    public static void Step(float dt)
    {
        if (dt <= 0f) return;
        jointed.Clear();
        foreach (var j in joints)
            if (!j.enableCollision && j.body is { } jb && j.connectedBody is { } other)
            {
                jointed.Add((jb, other));
                jointed.Add((other, jb));
            }
        var gravity = Physics.gravity;
        foreach (var b in bodies) Prepare(b, dt, gravity);
        FindContacts();
        PrepareContacts(dt);
        foreach (var j in joints) j.Prepare(dt);
        var iterations = Physics.defaultSolverIterations;
        for (var it = 0; it < iterations; it++)
        {
            foreach (var j in joints) j.Solve(dt);
            SolveContacts();
        }
        foreach (var b in bodies) Integrate(b, dt);
        ReportContacts();
    }

    static void Prepare(Rigidbody b, float dt, Vector3 gravity)
    {
        b.solverDynamic = b.IsDynamic && !b.asleep;
        b.invMass = b.solverDynamic ? b.InverseMass : 0f;
        b.PrepareMass();
        b.linearFactor = b.LinearFactor;
        b.angularFactor = b.AngularFactor;
        if (!b.IsDynamic)
        {
            // Kinematic: the velocity that reaches the requested pose, so contacts see it moving.
            b.linearVelocity = b.hasMoveTarget ? (b.movePositionTarget - b.transform.position) / dt : Vector3.Zero;
            b.spin = b.hasRotationTarget ? AngularVelocity(b.transform.rotation, b.moveRotationTarget, dt) : Vector3.Zero;
            return;
        }
        if (!b.solverDynamic) return;
        if (b.useGravity) b.linearVelocity += gravity * dt;
        b.linearVelocity += b.force * (b.invMass * dt);
        b.spin += Vector3.Transform(b.torque, b.invInertiaWorld) * dt;
        b.force = b.torque = Vector3.Zero;
        b.linearVelocity *= 1f / (1f + b.drag * dt);
        b.spin *= 1f / (1f + b.angularDrag * dt);
        b.linearVelocity *= b.linearFactor;
        b.spin *= b.angularFactor;
    }

    static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (d.W < 0f) d = -d;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - d.W * d.W));
        if (s < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Acos(Math.Clamp(d.W, -1f, 1f));
        return new Vector3(d.X, d.Y, d.Z) / s * (angle / dt);
    }

    static void FindContacts()
    {
        contacts.Clear();
        seenPairs.Clear();
        foreach (var b in bodies)
        {
            if (!b.solverDynamic || !b.detectCollisions) continue;
            foreach (var ca in b.colliders)
            {
                if (ca.isTrigger || ca.slot < 0 || !ca.IsConvex) continue;
                var reach = ca.worldBox.Expanded(ContactGenerator.Reach);
                candidates.Clear();
                var visitor = new CollectVisitor(candidates);
                PhysicsWorld.Query(ca.worldBox.Expanded(0.02f), ref visitor);
                foreach (var slot in candidates)
                {
                    var cb = PhysicsWorld.At(slot);
                    if (cb == ca || cb.isTrigger || cb.body == b || cb is CharacterController) continue;
                    if (Physics.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer)) continue;
                    if (cb.body is { } other)
                    {
                        // Most steps have no joints: the pair's hash is not worth computing then.
                        if (!other.detectCollisions || (jointed.Count > 0 && jointed.Contains((b, other)))) continue;
                        // A moving body met earlier in this walk may have given the pair its contacts already; only a
                        // moving body still to come can meet it again, so only those pairs are remembered.
                        var otherComesLater = other.solverDynamic && other.solverIndex > b.solverIndex;
                        if (other.solverDynamic && !otherComesLater && seenPairs.Contains(PairKey(cb, ca))) continue;
                        if (other.asleep && other.IsDynamic && Energy(b) > 10f * other.sleepThreshold) other.WakeUp();
                        if (otherComesLater) seenPairs.Add(PairKey(ca, cb));
                    }
                    // The trees' boxes are enlarged: most candidates are too far apart for the exact test to find a contact.
                    if (reach.Overlaps(cb.worldBox)) ContactGenerator.Generate(ca, cb, contacts);
                }
            }
        }
    }

    /// <summary>An ordered pair of live colliders as one number: their slots are unique while they are in the world.</summary>
    static long PairKey(Collider a, Collider b) => ((long)a.slot << 32) | (uint)b.slot;

    static float Energy(Rigidbody b) => 0.5f * (b.linearVelocity.LengthSquared() + b.spin.LengthSquared());

    static void PrepareContacts(float dt)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts);
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var a = c.A;
            var b = c.B;
            c.RA = c.Point - a.comWorld;
            c.RB = b is null ? Vector3.Zero : c.Point - b.comWorld;
            var n = c.Normal;
            c.Tangent1 = MathF.Abs(n.X) > 0.57f ? Vector3.Normalize(new Vector3(n.Y, -n.X, 0f)) : Vector3.Normalize(new Vector3(0f, n.Z, -n.Y));
            c.Tangent2 = Vector3.Cross(n, c.Tangent1);
            c.NormalMass = 1f / MathF.Max(1e-9f, EffectiveMass(a, b, c.RA, c.RB, n));
            c.TangentMass1 = 1f / MathF.Max(1e-9f, EffectiveMass(a, b, c.RA, c.RB, c.Tangent1));
            c.TangentMass2 = 1f / MathF.Max(1e-9f, EffectiveMass(a, b, c.RA, c.RB, c.Tangent2));
            c.Bias = Baumgarte / dt * MathF.Max(0f, c.Depth - Slop);
            c.Pn = c.Pt1 = c.Pt2 = 0f;
            (c.LinearAN, c.AngularAN) = Response(a, c.RA, n);
            (c.LinearAT1, c.AngularAT1) = Response(a, c.RA, c.Tangent1);
            (c.LinearAT2, c.AngularAT2) = Response(a, c.RA, c.Tangent2);
            (c.LinearBN, c.AngularBN) = Response(b, c.RB, n);
            (c.LinearBT1, c.AngularBT1) = Response(b, c.RB, c.Tangent1);
            (c.LinearBT2, c.AngularBT2) = Response(b, c.RB, c.Tangent2);
        }
    }

    /// <summary>The change of velocity and spin a unit impulse along <paramref name="dir"/> at offset r gives the body.</summary>
    static (Vector3 Linear, Vector3 Angular) Response(Rigidbody? body, Vector3 r, Vector3 dir) =>
        body is null || body.invMass <= 0f
            ? (Vector3.Zero, Vector3.Zero)
            : (dir * body.invMass * body.linearFactor, Vector3.Transform(Vector3.Cross(r, dir), body.invInertiaWorld) * body.angularFactor);

    internal static float EffectiveMass(Rigidbody a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 dir)
    {
        var k = a.invMass * Vector3.Dot(dir * a.linearFactor, dir);
        var ca = Vector3.Cross(ra, dir);
        k += Vector3.Dot(Vector3.Transform(ca, a.invInertiaWorld) * a.angularFactor, ca);
        if (b is not null)
        {
            k += b.invMass * Vector3.Dot(dir * b.linearFactor, dir);
            var cb = Vector3.Cross(rb, dir);
            k += Vector3.Dot(Vector3.Transform(cb, b.invInertiaWorld) * b.angularFactor, cb);
        }
        return k;
    }

    internal static Vector3 PointVelocity(Rigidbody? b, Vector3 r) => b is null ? Vector3.Zero : b.linearVelocity + Vector3.Cross(b.spin, r);

    /// <summary>Applies impulse p at offset ra to a and the opposite at rb to b.</summary>
    internal static void ApplyImpulse(Rigidbody a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 p)
    {
        if (a.invMass > 0f)
        {
            a.linearVelocity += p * a.invMass * a.linearFactor;
            a.spin += Vector3.Transform(Vector3.Cross(ra, p), a.invInertiaWorld) * a.angularFactor;
        }
        if (b is not null && b.invMass > 0f)
        {
            b.linearVelocity -= p * b.invMass * b.linearFactor;
            b.spin -= Vector3.Transform(Vector3.Cross(rb, p), b.invInertiaWorld) * b.angularFactor;
        }
    }

    static void SolveContacts()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts);
        for (var i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var a = c.A;
            var b = c.B;
            // The velocities stay in locals for the contact's three impulses: going back to the bodies' fields between
            // them costs more than the arithmetic. The two bodies of a contact are never the same one.
            var va = a.linearVelocity;
            var wa = a.spin;
            Vector3 vb = default, wb = default;
            if (b is not null)
            {
                vb = b.linearVelocity;
                wb = b.spin;
            }
            var rel = Relative(va, wa, c.RA, b, vb, wb, c.RB);
            var vn = Vector3.Dot(rel, c.Normal);
            var pn = NotBelowZero(c.Pn + (c.Bias - vn) * c.NormalMass);
            var dpn = pn - c.Pn;
            c.Pn = pn;
            va += c.LinearAN * dpn;
            wa += c.AngularAN * dpn;
            vb -= c.LinearBN * dpn;
            wb -= c.AngularBN * dpn;

            rel = Relative(va, wa, c.RA, b, vb, wb, c.RB);
            var limit = Friction * c.Pn;
            var pt1 = Math.Clamp(c.Pt1 - Vector3.Dot(rel, c.Tangent1) * c.TangentMass1, -limit, limit);
            var pt2 = Math.Clamp(c.Pt2 - Vector3.Dot(rel, c.Tangent2) * c.TangentMass2, -limit, limit);
            var dpt1 = pt1 - c.Pt1;
            var dpt2 = pt2 - c.Pt2;
            a.linearVelocity = va + (c.LinearAT1 * dpt1 + c.LinearAT2 * dpt2);
            a.spin = wa + (c.AngularAT1 * dpt1 + c.AngularAT2 * dpt2);
            if (b is not null)
            {
                b.linearVelocity = vb - (c.LinearBT1 * dpt1 + c.LinearBT2 * dpt2);
                b.spin = wb - (c.AngularBT1 * dpt1 + c.AngularBT2 * dpt2);
            }
            c.Pt1 = pt1;
            c.Pt2 = pt2;
        }
    }

    /// <summary>
    /// MathF.Max(0f, x) to the bit (a NaN stays, -0 becomes 0) as a well-predicted branch: each contact waits on the one
    /// before it, and the branch keeps the comparison off that chain.
    /// </summary>
    static float NotBelowZero(float x) => x > 0f ? x : float.IsNaN(x) ? x : 0f;

    /// <summary>The velocity of a's point at ra relative to b's point at rb, from the given velocities (b may be static).</summary>
    static Vector3 Relative(Vector3 va, Vector3 wa, Vector3 ra, Rigidbody? b, Vector3 vb, Vector3 wb, Vector3 rb)
    {
        var pa = va + Vector3.Cross(wa, ra);
        return b is null ? pa - Vector3.Zero : pa - (vb + Vector3.Cross(wb, rb));
    }

    static void Integrate(Rigidbody b, float dt)
    {
        var t = b.transform;
        if (!b.IsDynamic)
        {
            if (b.hasMoveTarget || b.hasRotationTarget)
            {
                t.SetPositionAndRotation(b.hasMoveTarget ? b.movePositionTarget : t.position, b.hasRotationTarget ? b.moveRotationTarget : t.rotation);
                b.hasMoveTarget = b.hasRotationTarget = false;
                b.SyncColliders();
            }
            return;
        }
        if (!b.solverDynamic) return;
        b.linearVelocity *= b.linearFactor;
        b.spin *= b.angularFactor;
        var maxSpin = b.maxAngularVelocity;
        if (b.spin.LengthSquared() > maxSpin * maxSpin) b.spin = Vector3.Normalize(b.spin) * maxSpin;
        var com = b.comWorld + b.linearVelocity * dt;
        var rot = t.rotation;
        var w = b.spin;
        var dq = new Quaternion(w.X, w.Y, w.Z, 0f) * rot;
        rot = Quaternion.Normalize(new Quaternion(rot.X + dq.X * 0.5f * dt, rot.Y + dq.Y * 0.5f * dt, rot.Z + dq.Z * 0.5f * dt, rot.W + dq.W * 0.5f * dt));
        var localCom = b.comLocal * t.lossyScale;
        t.SetPositionAndRotation(com - Vector3.Transform(localCom, rot), rot);
        b.SyncColliders();
        if (Energy(b) < b.sleepThreshold)
        {
            b.stillTime += dt;
            if (b.stillTime >= SleepDelay) b.Sleep();
        }
        else b.stillTime = 0f;
    }

    static void ReportContacts()
    {
        // By reference: a contact is some 280 bytes, and a copy of one holding references is slow to make.
        foreach (ref readonly var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts))
        {
            var rel = PointVelocity(c.A, c.RA) - PointVelocity(c.B, c.RB);
            ContactEvents.Touch(c.ColliderA, c.ColliderB, rel, c.Normal * c.Pn, c.Point, c.Normal, -c.Depth);
        }
    }
}
