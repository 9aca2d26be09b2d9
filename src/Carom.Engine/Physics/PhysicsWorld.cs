namespace Carom.Engine;

public static class Physics
{
    public static PhysicsWorld World => Runtime.Current.Physics;
}

/// <summary>Where a swept circle first touches something: <paramref name="Centroid"/> is the circle's centre then.</summary>
public readonly record struct CastHit(Collider Collider, Vector2D Centroid, Vector2D Normal, double Distance);

/// <summary>Circles swept exactly against colliders. Bodies and casts share one routine, so a cast foretells a flight.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Bounds the work for a ball that rattles in a closing gap.</summary>
    const int MaxContactsPerStep = 16;

    /// <summary>An overlap thinner than this is rounding, not a push.</summary>
    const double Skin = 1e-5;

    readonly List<Collider> _colliders = [];
    readonly List<CircleBody> _bodies = [];
    readonly List<Collider> _nearby = [];
    readonly ColliderGrid _grid = new();
    bool _gridIsStale;

    /// <summary>Some collider has appeared or moved since the last step, perhaps onto a ball.</summary>
    bool _disturbed;

    /// <summary>The first solid on the layers of the mask that a circle would touch.</summary>
    public CastHit? CircleCast(Vector2D from, Vector2D direction, double radius, double distance, int layerMask = ~0)
    {
        Synchronise();
        direction = direction.WithLength(1);
        Collider? first = null;
        Vector2D normal = default;
        foreach (var collider in _colliders)
        {
            if (!collider.IsTrigger && (layerMask & (1 << collider.Layer)) != 0
                && collider.Sweep(from, direction, radius, ref distance, ref normal))
                first = collider;
        }
        return first is null ? null : new(first, from + direction * distance, normal, distance);
    }

    public void Step(float seconds)
    {
        Synchronise();
        bool disturbed = _disturbed;
        _disturbed = false;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsMoving)
                continue;
            body.Previous = body.Center;
            if (body.Inside.Count > 0)
                ForgetWhatItHasLeft(body);
            if (disturbed || body.WasPlaced)
                ResolveOverlaps(body);
            Fly(body, seconds);
        }
    }

    internal void Interpolate(float fraction)
    {
        int kept = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsMoving)
                body.Node.Position = (Vector2)(body.Previous + (body.Center - body.Previous) * fraction);
            body.IsListed = body.IsLive;
            if (body.IsListed)
                _bodies[kept++] = body;
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
    }

    internal void Add(CircleBody body)
    {
        if (!body.IsListed)
            _bodies.Add(body);
        body.IsListed = true;
    }

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        _gridIsStale = _disturbed = true;
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _gridIsStale = true;
    }

    /// <summary>The grid is only rebuilt here, between steps, which is why a trigger switched off mid-step still reports.</summary>
    void Synchronise()
    {
        foreach (var collider in _colliders)
        {
            if (collider.FollowNode())
                _gridIsStale = _disturbed = true;
        }
        if (_gridIsStale)
            _grid.Rebuild(_colliders);
        _gridIsStale = false;
    }

    void Fly(CircleBody body, double seconds)
    {
        for (int contacts = 0; contacts < MaxContactsPerStep && body.IsMoving; contacts++)
        {
            double speed = body.Velocity.Length, distance = speed * seconds;
            if (distance <= 0)
                return;
            var direction = body.Velocity * (1 / speed);
            var other = Advance(body, direction, ref distance, meetsTriggers: true, out var normal);
            if (other is null)
                return;
            seconds -= distance / speed;
            if (other.IsTrigger)
            {
                Enter(body, other);
            }
            else
            {
                body.Velocity = body.Velocity.Reflect(normal);
                body.Listener.OnSolidContact(other);
            }
        }
    }

    /// <summary>Moves a body up to the first thing in its way, and returns that.</summary>
    Collider? Advance(CircleBody body, Vector2D direction, ref double distance, bool meetsTriggers, out Vector2D normal)
    {
        Collider? first = null;
        normal = default;
        _grid.Query(Aabb.OfSweep(body.Center, body.Center + direction * distance, body.Radius), _nearby);
        foreach (var collider in _nearby)
        {
            if ((collider.IsTrigger ? meetsTriggers : collider.IsPlaced) && !body.Inside.Contains(collider)
                && collider.Sweep(body.Center, direction, body.Radius, ref distance, ref normal))
                first = collider;
        }
        body.Center += direction * distance;
        return first;
    }

    /// <summary>
    /// A solid that has moved onto a ball pushes it out, as far as other solids allow. When there is no room the ball is
    /// let through that solid instead, so that it is neither trapped nor pressed into a wall.
    /// </summary>
    void ResolveOverlaps(CircleBody body)
    {
        body.WasPlaced = false;
        for (int i = 0; i < MaxContactsPerStep && body.IsMoving; i++)
        {
            if (FindOverlap(body, out double depth, out var outward) is not { } other)
                return;
            if (other.IsTrigger)
                Enter(body, other);
            else if (other.IsBoundary)
                body.Center += outward * depth;
            else if (Advance(body, outward, ref depth, meetsTriggers: false, out _) != null)
                body.Inside.Add(other);
        }
    }

    Collider? FindOverlap(CircleBody body, out double depth, out Vector2D outward)
    {
        _grid.Query(Aabb.OfSweep(body.Center, body.Center, body.Radius), _nearby);
        foreach (var collider in _nearby)
        {
            depth = body.Radius - collider.GapTo(body.Center, out outward);
            if (depth > Skin && collider.IsPlaced && !body.Inside.Contains(collider))
                return collider;
        }
        (depth, outward) = (0, default);
        return null;
    }

    static void Enter(CircleBody body, Collider trigger)
    {
        body.Inside.Add(trigger);
        body.Listener.OnTriggerContact(trigger);
    }

    static void ForgetWhatItHasLeft(CircleBody body)
    {
        for (int i = body.Inside.Count - 1; i >= 0; i--)
        {
            if (!body.Inside[i].IsPlaced || body.Inside[i].GapTo(body.Center, out _) > body.Radius + Skin)
                body.Inside.RemoveAt(i);
        }
    }
}
