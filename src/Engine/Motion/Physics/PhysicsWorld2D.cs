/*
 * Runs the 2D simulation step and answers spatial queries over the registered colliders. Step
 * moves kinematic bodies, then dynamic ones with push-out against blockers, rebuilds the contact
 * set in _next, and compares it with _contacts to raise enter, stay and exit. Colliders and bodies
 * join and leave through Add and Remove, which also bump the versions that cached attachment data
 * is checked against. The collision arithmetic itself is done by Shape2D; this class decides which
 * pairs are tested and what follows from the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Core.Objects;

namespace Engine.Motion.Physics;

/// <summary>
/// The 2D physics of one runtime (physics phase): moves the bodies, then recomputes every contact from the
/// colliders' current placement and reports trigger and collision enter, stay and exit. A pair is considered
/// when at least one side has a dynamic or kinematic body (kinematic against static included) and the layer
/// matrix lets the two layers meet; one trigger makes the pair a trigger contact. Queries work at any time.
/// </summary>
public sealed class PhysicsWorld2D : IFrameSystem
{
    /// <summary>
    /// As a signed int, -1 has all 32 bits set, one for each layer.
    /// </summary>
    public const int AllLayers = -1;
    /// <summary>
    /// A layer index, not a mask: shifted it gives 4, and the inverted default mask is -5.
    /// </summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but "Ignore Raycast": what queries look at unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// Bounds the work of one move in MoveBlocked; a displacement that would need more pieces is
    /// cut into 64 longer ones.
    /// </summary>
    private const int MaxSubsteps = 64;

    /// <summary>
    /// Slots can read as null, so each loop over this list or _bodies checks for it.
    /// </summary>
    private readonly ActiveList<Collider2D> _colliders = new();
    private readonly ActiveList<Rigidbody2D> _bodies = new();
    /// <summary>
    /// One row per layer, with bit b of row a set when the two ignore each other. Both rows are
    /// written together, so the matrix stays symmetric and lookups may take the layers in either
    /// order.
    /// </summary>
    private readonly uint[] _ignored = new uint[32];
    /// <summary>
    /// This list and the two handler lists below are reused between steps to spare allocations, and
    /// are emptied after use so they don't keep objects alive.
    /// </summary>
    private readonly List<ContactEvent> _events = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];
    /// <summary>
    /// Filled by FindContacts for each collider index: the non-static body it belongs to, or null.
    /// _live beside it tells a collider without a moving body from one that is absent or disabled.
    /// </summary>
    private Rigidbody2D?[] _moving = new Rigidbody2D?[64];
    private bool[] _live = new bool[64];
    /// <summary>
    /// Contacts of the last step, by Key. ReportContacts swaps it with _next, so the two
    /// dictionaries take turns and neither is reallocated.
    /// </summary>
    private Dictionary<long, Contact> _contacts = [];
    private Dictionary<long, Contact> _next = [];

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// Counts bodies only; _membershipVersion also counts colliders.
    /// </summary>
    internal int BodyVersion { get; private set; }

    /// <summary>Changes whenever a collider or a body joins or leaves.</summary>
    private int _membershipVersion;

    /// <summary>Receives exceptions thrown by contact handlers (with the handler); the other handlers still get their calls.</summary>
    public Action<Exception, object>? ErrorSink { get; set; }

    public static PhysicsWorld2D Of(Runtime runtime) =>
        ModuleRegistration.GetOrAdd(runtime, FramePhase.Physics, FrameOrder.Physics2D, static rt => new PhysicsWorld2D
        {
            ErrorSink = (e, handler) => rt.Log.Exception(e, handler),
        });

    public void RunFrame(Runtime runtime) => Step(runtime.Time.DeltaTime);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison rejects both ends
        // of the range.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)a, 31u, nameof(a));
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)b, 31u, nameof(b));
        if (ignore)
        {
            // Ignoring layers 3 and 5 sets bit 5 in row 3 and bit 3 in row 5.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// Wraps layers into 0 to 31 instead of throwing, so 33 reads as layer 1.
    /// </summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>
    /// Moves the bodies by <paramref name="delta"/> seconds, then recomputes the contacts and reports the changes.
    /// A step of no time (time scale 0) does nothing: bodies keep their pending moves and contacts stay as they were.
    /// </summary>
    public void Step(float delta)
    {
        if (delta <= 0f) return;
        _colliders.Compact();
        _bodies.Compact();
        // Kinematic bodies first: dynamic ones are then stopped where the blockers are now.
        MoveBodies(delta, dynamic: false);
        // The dynamic pass compares stored boxes, so those of the kinematic colliders must be
        // refreshed after their move.
        PlaceAll();
        MoveBodies(delta, dynamic: true);
        PlaceAll();
        // Push-out leaves a stopped body just touching its blocker. Shape2D.Overlaps counts
        // touching within its tolerance, so a resting body still yields a contact here.
        FindContacts();
        ReportContacts();
    }

    /// <summary>The nearest collider along the ray (a ray that starts inside one hits it at distance 0).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        // Normalizing a zero vector would give NaN; the default result has no collider and so
        // reads as no hit.
        if (direction == Vector2.Zero) return default;
        // With a unit direction, the ray parameter Shape2D returns is a distance in world units.
        direction = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask)) continue;
            // The strict comparison lets the earlier collider in the list win when two are equally
            // far.
            if (c!.Shape.Raycast(origin, direction, distance, out var d, out var n) && d < bestDistance)
            {
                bestDistance = d;
                best = new RaycastHit2D(c, origin + direction * d, n, d);
            }
        }
        return best;
    }

    /// <summary>The front-most collider (smallest z) containing the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Collider2D? best = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask) || !c!.Shape.Contains(point)) continue;
            // At equal z the collider found first stays.
            if (best is null || c.Transform.Position.Z < best.Transform.Position.Z) best = c;
        }
        return best;
    }

    /// <summary>The colliders containing the point, front-most (smallest z) first, at most <paramref name="results"/>' length; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, Span<Collider2D?> results, int layerMask = DefaultRaycastLayers)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask) || !c!.Shape.Contains(point)) continue;
            // Goes on when results is full, because a later collider may lie further to the front
            // and push out the last entry.
            count = InsertByDepth(results, count, c);
        }
        return count;
    }

    /// <summary>The other colliders overlapping <paramref name="collider"/>, at most <paramref name="results"/>' length; returns the count.</summary>
    public int OverlapCollider(Collider2D collider, Span<Collider2D?> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var shape = collider.Shape;
        var count = 0;
        // Unlike OverlapPointAll this keeps list order, so it can stop as soon as results is full.
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var c = _colliders[i];
            if (c == collider || !Queryable(c, layerMask) || !shape.Overlaps(c!.Shape)) continue;
            results[count++] = c;
        }
        return count;
    }

    public static Vector2 ClosestPoint(Vector2 point, Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.ClosestPoint(point);
    }

    internal void Add(Collider2D collider)
    {
        _colliders.Add(collider);
        _membershipVersion++;
    }

    internal void Remove(Collider2D collider)
    {
        _colliders.Remove(collider);
        _membershipVersion++;
    }

    internal void Add(Rigidbody2D body)
    {
        _bodies.Add(body);
        BodyVersion++;
        _membershipVersion++;
    }

    internal void Remove(Rigidbody2D body)
    {
        _bodies.Remove(body);
        BodyVersion++;
        _membershipVersion++;
    }

    private void MoveBodies(float delta, bool dynamic)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // Comparing the two booleans selects dynamic bodies in one pass and all others in the
            // other.
            if (body is null || !body.IsActiveAndEnabled || (body.BodyType == BodyType.Dynamic) != dynamic) continue;
            MoveBody(body, delta);
        }
    }

    /// <summary>Brings every collider's world shape and box up to date with its transform.</summary>
    private void PlaceAll()
    {
        // Reading Shape is what refreshes a collider; its value isn't needed here.
        for (var i = 0; i < _colliders.Count; i++) _ = _colliders[i]?.Shape;
    }

    /// <summary>
    /// A cheap rejection before the exact shape tests. It reads only the boxes, so Shape must have
    /// been read since the collider last moved. The slack equals the shapes' tolerance; without it,
    /// pairs that Overlaps counts as touching would be dropped.
    /// </summary>
    private static bool BoxesApart(Collider2D a, Collider2D b)
    {
        const float slack = Shape2D.Tolerance;
        return a.BoxMax.X + slack < b.BoxMin.X || b.BoxMax.X + slack < a.BoxMin.X
            || a.BoxMax.Y + slack < b.BoxMin.Y || b.BoxMax.Y + slack < a.BoxMin.Y;
    }

    private bool Queryable(Collider2D? c, int layerMask) =>
        c is not null && (layerMask & (1 << c.Layer)) != 0 && (QueriesHitTriggers || !c.IsTrigger) && c.IsActiveAndEnabled;

    /// <summary>
    /// Keeps results sorted by ascending z, with equal depths in the order found. When full, the
    /// rearmost entry falls out: with room for two and depths 1 and 5 stored, inserting 3 leaves 1
    /// and 3, and the count stays 2.
    /// </summary>
    private static int InsertByDepth(Span<Collider2D?> results, int count, Collider2D c)
    {
        var z = c.Transform.Position.Z;
        var at = count;
        while (at > 0 && results[at - 1]!.Transform.Position.Z > z) at--;
        // Behind everything in a full buffer, or the buffer is empty.
        if (at >= results.Length) return count;
        var last = Math.Min(count, results.Length - 1);
        for (var j = last; j > at; j--) results[j] = results[j - 1];
        results[at] = c;
        return Math.Min(count + 1, results.Length);
    }

    private void MoveBody(Rigidbody2D body, float delta)
    {
        // Taken before the type is checked, so a target is used up in this step even by a static
        // body.
        var hasTarget = body.TakeTarget(out var target);
        if (body.BodyType == BodyType.Static) return;
        if (body.BodyType == BodyType.Kinematic)
        {
            // Kinematic bodies aren't blocked, and a target replaces the velocity's motion for
            // this step.
            body.Position = hasTarget ? target : body.Position + body.Velocity * delta;
            return;
        }
        // Gravity enters the velocity before the move uses it: from rest, at scale 1 and a delta
        // of 0.1, the speed becomes -0.981 and the body drops by 0.0981.
        var v = body.Velocity + Gravity * (body.GravityScale * delta);
        if ((body.Constraints & BodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((body.Constraints & BodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        var start = body.Position;
        // A target is added to the velocity's motion, not swapped for it, and doesn't change the
        // velocity.
        var displacement = (hasTarget ? target - start : Vector2.Zero) + v * delta;
        // Clearing v isn't enough, since the target's part of the displacement doesn't come from
        // it.
        if ((body.Constraints & BodyConstraints.FreezePositionX) != 0) displacement.X = 0f;
        if ((body.Constraints & BodyConstraints.FreezePositionY) != 0) displacement.Y = 0f;
        body.Velocity = MoveBlocked(body, start, displacement, v);
    }

    /// <summary>Moves a dynamic body in small steps, pushing it out of blocking colliders; returns its velocity less what was blocked.</summary>
    private Vector2 MoveBlocked(Rigidbody2D body, Vector2 start, Vector2 displacement, Vector2 velocity)
    {
        var own = BlockingColliders(body);
        if (own.Count == 0)
        {
            body.Position = start + displacement;
            return velocity;
        }
        // Half the smaller side of the smallest solid collider. Shape2D pushes a shape to the side
        // its centre is on, so a longer piece could carry the centre past a thin blocker
        // unnoticed. The floor of 0.01 keeps flat colliders from asking for endless steps.
        var step = float.PositiveInfinity;
        foreach (var c in own)
        {
            if (c.IsTrigger) continue;
            _ = c.Shape;
            var size = c.BoxMax - c.BoxMin;
            step = Math.Min(step, Math.Max(Math.Min(size.X, size.Y) * 0.5f, 0.01f));
        }
        // All own colliders are triggers, so nothing can stop the body.
        if (float.IsPositiveInfinity(step))
        {
            body.Position = start + displacement;
            return velocity;
        }
        // A 1 by 1 box gives a step of 0.5, so a displacement of 1.2 is made in 3 pieces of 0.4.
        // At least one piece runs even without displacement, which lets a body at rest be pushed
        // out of a blocker that moved into it.
        var steps = Math.Clamp((int)MathF.Ceiling(displacement.Length() / step), 1, MaxSubsteps);
        var position = start;
        for (var s = 0; s < steps; s++)
        {
            position += displacement / steps;
            // The position is written on each piece because mine.Shape is computed from the
            // transform.
            body.Position = position;
            foreach (var mine in own)
            {
                if (mine.IsTrigger) continue;
                var shape = mine.Shape;
                for (var i = 0; i < _colliders.Count; i++)
                {
                    var other = _colliders[i];
                    if (other is null || other.IsTrigger || BoxesApart(mine, other) || !other.IsActiveAndEnabled || !Blocks(mine, other)) continue;
                    if (!shape.Penetration(other.Shape, out var normal, out var depth) || depth <= 0f) continue;
                    // Corrections go into position and carry over to the next piece, while the
                    // displacement stays whole. The blocked part is undone each time and the rest
                    // remains, so the body slides along a surface.
                    position += normal * depth;
                    body.Position = position;
                    // The push moved this collider, so its shape must be read again before the
                    // next blocker is tested.
                    shape = mine.Shape;
                    var into = Vector2.Dot(velocity, normal);
                    // Removes only the part heading into the surface: (2, -5) on a floor with
                    // normal (0, 1) becomes (2, 0). A velocity already leading away is kept.
                    if (into < 0f) velocity -= normal * into;
                }
            }
        }
        return velocity;
    }

    /// <summary>
    /// Caches the body's active colliders until the membership or the hierarchy changes. Triggers
    /// stay in the list and MoveBlocked skips them on each use, since the version doesn't cover
    /// IsTrigger.
    /// </summary>
    private List<Collider2D> BlockingColliders(Rigidbody2D body)
    {
        var list = body.BlockingColliders;
        var version = AttachmentVersion(_membershipVersion, body.Runtime);
        if (body.BlockingCollidersVersion == version) return list;
        list.Clear();
        body.SceneObject.GetComponentsInChildren(list);
        // Runs backwards so that RemoveAt doesn't skip entries. The search also finds colliders
        // below a nested body, which belong to that body and are dropped.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || c.AttachedRigidbody != body) list.RemoveAt(i);
        }
        body.BlockingCollidersVersion = version;
        return list;
    }

    /// <summary>
    /// Dynamic bodies don't stop each other, though they still get contacts. A collider without a
    /// body blocks like a static one.
    /// </summary>
    private bool Blocks(Collider2D own, Collider2D other)
    {
        var otherBody = other.AttachedRigidbody;
        if (otherBody is not null && otherBody.BodyType == BodyType.Dynamic) return false;
        if (otherBody is not null && otherBody == own.AttachedRigidbody) return false;
        return !GetIgnoreLayerCollision(own.Layer, other.Layer);
    }

    /// <summary>
    /// Fills _next with each overlapping pair that has a moving side. The outer loop runs over
    /// moving colliders only, so pairs of static colliders are never tested.
    /// </summary>
    private void FindContacts()
    {
        _next.Clear();
        var n = _colliders.Count;
        if (_moving.Length < n) _moving = new Rigidbody2D?[Math.Max(n, _moving.Length * 2)];
        if (_live.Length < n) _live = new bool[Math.Max(n, _live.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            _live[i] = c is not null && c.IsActiveAndEnabled;
            _moving[i] = _live[i] ? Moving(c!) : null;
        }
        for (var i = 0; i < n; i++)
        {
            var bodyA = _moving[i];
            if (bodyA is null) continue;
            var a = _colliders[i]!;
            var shapeA = a.Shape;
            for (var j = 0; j < n; j++)
            {
                if (j == i || !_live[j]) continue;
                var bodyB = _moving[j];
                // Skips colliders of the same body. When both sides move, the pair was handled
                // with the lower index outside; a static partner never gets an outer turn, so it's
                // accepted at any index.
                if (bodyB == bodyA || (bodyB is not null && j < i)) continue; // both move: the pair is visited once
                var b = _colliders[j]!;
                if (BoxesApart(a, b) || GetIgnoreLayerCollision(a.Layer, b.Layer) || !shapeA.Overlaps(b.Shape)) continue;
                // Ordering by Serial gives a pair the same key in each step, whatever the list
                // order.
                var (first, second) = a.Serial < b.Serial ? (a, b) : (b, a);
                _next[Key(first, second)] = new Contact(first, second, a.IsTrigger || b.IsTrigger);
            }
        }
        // Drops the references so that removed bodies aren't kept alive by this buffer.
        Array.Clear(_moving, 0, n);
    }

    private static Rigidbody2D? Moving(Collider2D c) => c.AttachedRigidbody is { BodyType: not BodyType.Static } body ? body : null;

    /// <summary>
    /// Compares by key: in both sets is stay, only in _next is enter, only in _contacts is exit.
    /// Events are gathered and the sets swapped before any handler runs, so handlers don't act on
    /// the dictionaries being enumerated. A disabled collider isn't in _next, and so its contacts
    /// end with an exit.
    /// </summary>
    private void ReportContacts()
    {
        _events.Clear();
        foreach (var (key, contact) in _next)
            _events.Add(new ContactEvent(contact, _contacts.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        foreach (var (key, contact) in _contacts)
            if (!_next.ContainsKey(key)) _events.Add(new ContactEvent(contact, Phase.Exit));
        (_contacts, _next) = (_next, _contacts);
        foreach (var e in _events)
        {
            Deliver(e.Contact.A, e.Contact.B, e.Contact.Trigger, e.Phase);
            Deliver(e.Contact.B, e.Contact.A, e.Contact.Trigger, e.Phase);
        }
        _events.Clear();
    }

    /// <summary>
    /// Tells one side about the other: first the collider's own object, then its body's object when
    /// that is a different one.
    /// </summary>
    private void Deliver(Collider2D self, Collider2D other, bool trigger, Phase phase)
    {
        // A handler called earlier in the same round may have destroyed this object.
        if (self.SceneObject is null || self.SceneObject.IsDestroyed) return;
        DeliverTo(self.SceneObject, self, other, trigger, phase);
        var body = self.AttachedRigidbody;
        if (body is not null && body.SceneObject != self.SceneObject) DeliverTo(body.SceneObject, self, other, trigger, phase);
    }

    private void DeliverTo(SceneObject target, Collider2D self, Collider2D other, bool trigger, Phase phase)
    {
        if (trigger)
        {
            target.GetComponents(_triggerHandlers);
            try
            {
                foreach (var h in _triggerHandlers)
                {
                    // Checked just before each call, because a previous handler may have disabled
                    // this one.
                    if (h is Component { IsActiveAndEnabled: false }) continue;
                    try
                    {
                        if (phase == Phase.Enter) h.OnTriggerEnter(other);
                        else if (phase == Phase.Stay) h.OnTriggerStay(other);
                        else h.OnTriggerExit(other);
                    }
                    catch (Exception e) when (ErrorSink is not null)
                    {
                        ErrorSink(e, h);
                    }
                }
            }
            finally
            {
                // Runs also when an exception escapes, as it does when no ErrorSink is set.
                _triggerHandlers.Clear();
            }
            return;
        }
        target.GetComponents(_collisionHandlers);
        try
        {
            var collision = new Collision2D(other, self);
            foreach (var h in _collisionHandlers)
            {
                if (h is Component { IsActiveAndEnabled: false }) continue;
                try
                {
                    if (phase == Phase.Enter) h.OnCollisionEnter(collision);
                    else if (phase == Phase.Stay) h.OnCollisionStay(collision);
                    else h.OnCollisionExit(collision);
                }
                catch (Exception e) when (ErrorSink is not null)
                {
                    ErrorSink(e, h);
                }
            }
        }
        finally
        {
            _collisionHandlers.Clear();
        }
    }

    /// <summary>Which colliders belong to which body follows from the bodies present and from the hierarchy.</summary>
    internal static long AttachmentVersion(int bodies, Runtime runtime) => ((long)bodies << 32) | (uint)runtime.HierarchyVersion;

    /// <summary>
    /// The first serial fills the upper 32 bits and the second the lower. The uint cast stops a
    /// negative serial from spreading its sign over the upper half.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b) => ((long)a.Serial << 32) | (uint)b.Serial;

    /// <summary>
    /// Trigger is fixed when the pair is found, so an exit is reported as the kind the contact had
    /// in the last step it existed.
    /// </summary>
    private readonly record struct Contact(Collider2D A, Collider2D B, bool Trigger);

    private readonly record struct ContactEvent(Contact Contact, Phase Phase);

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }
}
