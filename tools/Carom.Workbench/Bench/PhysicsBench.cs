/*
 * Times the physics step alone, without the game's rules or drawing. MicrosecondsPerStep builds
 * the court, blocks and balls in a headless scene, then steps the shared Physics.World in two
 * passes and returns the mean of the second.
 */
using Carom.Headless;

namespace Carom.Workbench.Bench;

/// <summary>200 balls in a closed court, among blocks on 40% of rows 4 to 12 that take no damage.</summary>
sealed class PhysicsBench : IContactListener
{
    const int Balls = 200;
    const int Steps = 20_000;

    readonly Node _scene = new HeadlessHost().Runtime.Scene;

    public double MicrosecondsPerStep()
    {
        // The fixed seed gives the same blocks and launch angles on each run, so figures can be
        // compared.
        var random = new Random(1);
        foreach (int side in new[] { -1, 1 })
        {
            // Walls are 2 thick with centres 1 outside the edge, so their inner faces lie on the
            // board's border. The extra 4 in length reaches 2 past each end and closes the
            // corners.
            Put(new(Shape.Box(2, Board.Height + 4)) { IsBoundary = true }, new(side * (Board.Width / 2 + 1), Board.Height / 2));
            Put(new(Shape.Box(Board.Width + 4, 2)) { IsBoundary = true }, new(0, Board.Height / 2 + side * (Board.Height / 2 + 1)));
        }
        Cell[] cells = [.. Board.CellsByRow.Where(cell => cell.Row >= 4)];
        random.Shuffle(cells);
        foreach (var cell in cells[..(int)Math.Round(cells.Length * 0.4)])
            Put(new(Shape.Box(BlockBox.BLOCK_SIZE, BlockBox.BLOCK_SIZE)), cell.Center);
        for (int i = 0; i < Balls; i++)
        {
            var ball = _scene.Add(new Node()).Attach(new CircleBody(this));
            (ball.Radius, ball.Position, ball.IsKinematic) = (FN.BALLBASERADIUS, Vector2.UnitY, false);
            ball.Velocity = Pose.Rotate(new(FN.BALLPOWER, 0), random.Range(10, 170));
        }

        // The first pass is for the compiler to warm up on.
        TimeSteps();
        // Samples are in milliseconds: a mean of 0.05 is returned as 50.
        return TimeSteps().Mean * 1000;
    }

    /// <summary>
    /// Contacts change nothing, so the blocks stay and the load does not thin out between steps.
    /// </summary>
    public void OnSolidContact(Collider other) { }

    public void OnTriggerContact(Collider other) { }

    static Samples TimeSteps()
    {
        var steps = new Samples();
        while (steps.Count < Steps)
            steps.Time(() => Physics.World.Step(Time.PhysicsStep));
        return steps;
    }

    void Put(Collider collider, Vector2 at) => _scene.Add(new Node { Position = at }).Attach(collider);
}
