/*
 * Gives the physics tests a closed court, ways to fill it and balls that record their contacts.
 * The constructor puts up the walls in a new host's scene; solids and balls are then added to that
 * scene, and Step drives the physics alone, without running a frame. Solids keeps the nodes
 * themselves, so the ball's own overlap test follows blocks that have moved or turned.
 */
using Carom.Headless;

namespace Carom.Tests;

/// <summary>A walled court of 11 by 13 cells, 2 units each, with nothing of the game in it.</summary>
sealed class PhysicsBoard
{
    public const float HalfWidth = 11, Height = 26, Speed = 35;

    public static readonly Shape Square = Shape.Box(2, 2);
    public static readonly Shape Triangle = Shape.Polygon(new(-1, -1), new(1, -1), new(-1, 1));

    public PhysicsBoard()
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The walls are 2 thick with their centres 1 unit outside, which puts the inner faces
            // at x = -11 and 11 and y = 0 and 26. The extra 4 units make them overlap at the
            // corners.
            Put(new Collider(Shape.Box(2, Height + 4)) { IsBoundary = true }, new(side * (HalfWidth + 1), Height / 2));
            Put(new Collider(Shape.Box(2 * HalfWidth + 4, 2)) { IsBoundary = true }, new(0, Height / 2 + side * (Height / 2 + 1)));
        }
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>Everything on the board but its walls.</summary>
    public List<(Node Node, Shape Shape)> Solids { get; } = [];

    /// <summary>
    /// Gives a cell's centre: (0, 0) lies at (-10, 1) and (10, 12) at (10, 25).
    /// </summary>
    public static Vector2 Cell(int column, int row) => new(2 * column - 10, 2 * row + 1);

    /// <summary>
    /// Angles run counterclockwise from the x axis. CosPi and SinPi take half turns, so 90 degrees
    /// gives exactly (0, 1), without the rounding of pi.
    /// </summary>
    public static Vector2D Heading(double degrees) => new(double.CosPi(degrees / 180), double.SinPi(degrees / 180));

    /// <summary>
    /// Acts on the shared physics world and not on a given board, so a test must be done with one
    /// board before it makes the next.
    /// </summary>
    public static void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Physics.World.Step(Time.PhysicsStep);
    }

    public Collider AddSolid(Shape shape, Vector2 at, int layer = 0)
    {
        var solid = Put(new Collider(shape) { Layer = layer }, at);
        Solids.Add((solid.Node, shape));
        return solid;
    }

    public Collider AddTrigger(Vector2 at) => Put(new Collider(Shape.Circle(0.5f)) { IsTrigger = true }, at);

    /// <summary>Fills some of the cells above the lowest two rows with squares, triangles and circles.</summary>
    public void Scatter(Random random, double density)
    {
        Shape[] shapes = [Square, Square, Square, Shape.Circle(1), .. new float[] { 0, 90, 180, 270 }.Select(Triangle.Rotated)];
        // Cell 22 is column 0 of row 2 and cell 142 is column 10 of row 12. The free rows below
        // leave room to launch a ball.
        for (int cell = 2 * 11; cell < 13 * 11; cell++)
        {
            if (random.NextDouble() < density)
                AddSolid(shapes[random.Next(shapes.Length)], Cell(cell % 11, cell / 11));
        }
    }

    public Ball Launch(Vector2 from, Vector2D direction, double radius = 0.25)
    {
        var ball = new Ball();
        // The direction may have any length but zero, as only its heading is kept. The body is
        // released last, once its radius, place and velocity are set.
        var body = Host.Runtime.Scene.Add(new Node()).Attach(ball.Body);
        (body.Radius, body.Position, body.Velocity, body.IsKinematic) = (radius, from, direction.WithLength(Speed), false);
        return ball;
    }

    Collider Put(Collider collider, Vector2 at) => Host.Runtime.Scene.Add(new Node { Position = at }).Attach(collider);

    /// <summary>A body that notes what it touches, and where its centre was then.</summary>
    public sealed class Ball : IContactListener
    {
        public Ball() => Body = new(this);

        public CircleBody Body { get; }
        public List<(Collider Other, Vector2 At)> Contacts { get; } = [];
        public Action<Collider>? Touched { get; set; }

        public bool IsWithinWalls => Math.Abs(Body.Position.X) <= HalfWidth - Body.Radius + 1e-4
            && Math.Abs(Body.Position.Y - Height / 2) <= Height / 2 - Body.Radius + 1e-4;

        public void OnSolidContact(Collider other)
        {
            // The note is made before the callback runs, so the callback may move or stop the ball
            // without changing what was noted.
            Contacts.Add((other, Body.Position));
            Touched?.Invoke(other);
        }

        public void OnTriggerContact(Collider other) => OnSolidContact(other);

        /// <summary>Whether the ball reaches into a solid of at most a cell's size, worked out apart from the engine.</summary>
        public bool Overlaps((Node Node, Shape Shape) solid)
        {
            var point = Body.Position - solid.Node.Position;
            // A shape of a cell's size reaches at most 1.42 from its centre; with the largest
            // radius used, 0.45, that stays under 2.
            if (Math.Abs(point.X) > 2 || Math.Abs(point.Y) > 2)
                return false;
            // Turning the point back by the solid's rotation lets the corners be used as they are.
            point = Pose.Rotate(point, -solid.Node.Rotation);
            var corners = solid.Shape.Corners;
            float nearest = Vector2.Distance(point, corners[0]);
            bool inside = corners.Count > 1;
            for (int i = 0; i < corners.Count && corners.Count > 1; i++)
            {
                Vector2 edge = corners[(i + 1) % corners.Count] - corners[i], offset = point - corners[i];
                // The corners run counterclockwise, so a point inside lies to the left of every
                // edge. This is needed because a centre deep inside may be farther than a radius
                // from all edges.
                inside &= Vector2.Cross(edge, offset) > 0;
                float along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
                nearest = Math.Min(nearest, Vector2.Distance(offset, edge * along));
            }
            // A circle has one corner, its centre, so the loop is skipped and the radii alone
            // decide. The small allowance lets a ball touch without overlapping.
            return inside || nearest < Body.Radius + solid.Shape.Radius - 1e-4;
        }
    }
}
