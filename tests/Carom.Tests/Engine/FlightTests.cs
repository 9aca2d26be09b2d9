/*
 * Fires balls across boards built from seeded random numbers and checks rules that must hold
 * whatever the layout. Still boards are compared with chained casts and with an overlap test of
 * their own; flush blocks are shot at around one seam; moving rows are driven by functions of time
 * that run before each step. A seed fixes the whole sequence of draws, so adding or reordering a
 * draw changes every board and shot after it.
 */
using static Carom.Tests.PhysicsBoard;

namespace Carom.Tests;

/// <summary>What must hold for every flight, tried on many random boards. A failure names its seed.</summary>
public class FlightTests
{
    [Fact]
    public void ABallTouchesThePointsThatChainedCastsForetell()
    {
        for (int seed = 0; seed < 3000; seed++)
        {
            var (_, ball) = RandomShot(seed);
            var foretold = new List<Vector2>();
            Vector2D from = ball.Body.Position, direction = ball.Body.Velocity;
            // Each cast starts where the last one ended, touching that surface, so the forecast
            // relies on a surface being left not counting as a hit. The walls enclose the ball, so
            // a cast of 100 units must hit something.
            while (foretold.Count < 4)
            {
                var hit = Physics.World.CircleCast(from, direction, ball.Body.Radius, 100)!.Value;
                (from, direction) = (hit.Centroid, direction.Reflect(hit.Normal));
                foretold.Add((Vector2)from);
            }

            for (int step = 0; step < 300 && ball.Contacts.Count < 4; step++)
                Step();
            for (int i = 0; i < 4; i++)
                Assert.True(Vector2.Distance(foretold[i], ball.Contacts[i].At) <= 0.01f, $"Seed {seed}, contact {i}");
        }
    }

    [Fact]
    public void ABallKeepsItsSpeedAndNeverEntersASolidOrAWall()
    {
        for (int seed = 0; seed < 2000; seed++)
        {
            var (board, ball) = RandomShot(seed);
            // Checking inside the callback covers the moment of contact in mid-step, which the
            // check after each step would miss.
            ball.Touched = _ => AssertClear();
            for (int step = 0; step < 150; step++)
            {
                Step();
                AssertClear();
            }
            Assert.Equal(Speed, ball.Body.Velocity.Length, 1e-6);

            void AssertClear()
            {
                if (!ball.IsWithinWalls || board.Solids.Exists(ball.Overlaps))
                    Assert.Fail($"Seed {seed}, at {ball.Body.Position}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSeamsOfFlushBlocksAreFlat(bool slope)
    {
        var board = new PhysicsBoard();
        for (int i = 0; i < 11; i++)
        {
            board.AddSolid(Square, Cell(i, slope ? i + 2 : 6));
            // Turned by 270 degrees, the triangle has its long side facing down and to the right,
            // from (-3, 10) to (-1, 12) for i = 4. The next one goes on from (-1, 12), so both
            // layouts have a seam at that point.
            if (slope)
                board.AddSolid(Triangle.Rotated(270), Cell(i, i + 1));
        }
        double facing = slope ? -45 : -90;
        var (normal, random) = (Heading(facing), new Random(1));
        for (int shot = 0; shot < 3000; shot++)
        {
            // At a seam, beside it by anything down to a rounding error, and from head-on to grazing.
            double beside = shot % 3 == 0 ? 0 : (random.NextDouble() - 0.5) * Math.Pow(10, -random.Next(8));
            // This is the ball's centre at the touch: one radius off the surface, then shifted
            // along it by at most 0.5, or by as little as 0.00000005 at the smallest scale.
            var touch = new Vector2D(-1, 12) + normal * 0.25 + Heading(facing + 90) * beside;
            var direction = Heading(facing + 180 + (shot % 5 == 0 ? 0 : random.NextDouble() * 178 - 89));
            // The ball starts 2 units before the touch and flies 3.5 in five steps, so it has
            // bounced and is still far from the walls.
            var ball = board.Launch((Vector2)(touch - direction * 2), direction);
            Step(5);

            Assert.Single(ball.Contacts);
            Assert.True((ball.Body.Velocity - direction.Reflect(normal) * Speed).Length < 1e-3, $"Shot {shot}");
            ball.Body.Node.Destroy();
        }
    }

    [Fact]
    public void SpinningAndSlidingShapesNeitherTrapABallNorPushItThroughAWall()
    {
        for (int seed = 0; seed < 1000; seed++)
        {
            var (random, board) = (new Random(seed), new PhysicsBoard());
            var movers = new List<Action<float>>();
            for (int row = 2; row < 13; row++)
                movers.AddRange(random.Next(2) == 0 ? SlidingRow(board, row, random) : SpinningRow(board, row, random));
            // The rows are iterators, so their blocks come into being only as AddRange runs
            // through them.
            var ball = Shoot(board, random);

            // Trapped means held in one place or inside one shape; wandering among the blocks for long is fair play.
            var (anchor, stepsNearAnchor, stepsInside) = (ball.Body.Position, 0, 0);
            for (int step = 0; step < 250; step++)
            {
                movers.ForEach(move => move(step * Time.PhysicsStep));
                Step();
                // The anchor moves along once the ball is 0.1 away from it. Fifty steps are one
                // second: a shape may sweep over the ball for that long, but a wall may not be
                // passed for even one step.
                bool stays = Vector2.Distance(anchor, ball.Body.Position) < 0.1f;
                (anchor, stepsNearAnchor) = stays ? (anchor, stepsNearAnchor + 1) : (ball.Body.Position, 0);
                stepsInside = board.Solids.Exists(ball.Overlaps) ? stepsInside + 1 : 0;
                if (!ball.IsWithinWalls || stepsNearAnchor > 50 || stepsInside > 50)
                    Assert.Fail($"Seed {seed}, at {ball.Body.Position}: {stepsNearAnchor} steps still, {stepsInside} inside");
            }
            Assert.Equal(Speed, ball.Body.Velocity.Length, 1e-6);
        }
    }

    /// <summary>A block that slides from wall to wall, flush with the rows above and below.</summary>
    static IEnumerable<Action<float>> SlidingRow(PhysicsBoard board, int row, Random random)
    {
        var node = board.AddSolid(random.Next(3) == 0 ? Triangle : Square, Cell(0, row)).Node;
        float start = random.Range(0, 40), speed = random.Range(2, 10);
        // A triangle wave with a period of 40 units: 0 gives x = 10, 20 gives -10 and 40 gives 10
        // again. At either end the block, 2 units wide, touches the wall at 11.
        yield return time => node.Position = node.Position with { X = Math.Abs((start + time * speed) % 40 - 20) - 10 };
    }

    static IEnumerable<Action<float>> SpinningRow(PhysicsBoard board, int row, Random random)
    {
        for (int column = 0; column < 11; column++)
        {
            // Of six kinds, 0 is a fixed square, 1 and 2 spin in opposite directions, and the
            // other three leave the cell empty.
            int kind = random.Next(6);
            if (kind == 0)
                board.AddSolid(Square, Cell(column, row));
            if (kind is not (1 or 2))
                continue;
            // Half the diagonal of this box is 0.99, so it stays within its own cell, 2 units
            // wide, at any angle.
            var node = board.AddSolid(Shape.Box(1.4f, 1.4f), Cell(column, row)).Node;
            float degreesPerSecond = random.Range(45, 360) * (kind == 1 ? 1 : -1);
            yield return time => node.Rotation = time * degreesPerSecond;
        }
    }

    static (PhysicsBoard, Ball) RandomShot(int seed)
    {
        var (random, board) = (new Random(seed), new PhysicsBoard());
        board.Scatter(random, density: random.Range(0.05f, 0.7f));
        return (board, Shoot(board, random));
    }

    static Ball Shoot(PhysicsBoard board, Random random)
    {
        float radius = random.Range(0.125f, 0.45f);
        // The ball starts on the floor, below the rows that hold blocks. Even at x = 10.5 with a
        // radius of 0.45 it reaches only 10.95, clear of the wall at 11.
        return board.Launch(new(random.Range(-10.5f, 10.5f), radius), Heading(random.Range(5, 175)), radius);
    }
}
