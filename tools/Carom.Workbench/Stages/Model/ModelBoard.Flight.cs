/*
 * Flies the balls of one shot, tick by tick. In each tick Shoot launches a ball if one is due,
 * lets Fly move those in the air and runs an effect whose time has come. Fly takes the nearest of
 * walls and tiles, the latter through Nearest, and hands it to Collect or Bounce until the tick's
 * distance is used up. Cells are 2 wide, with x = 0 in the middle of the board and y = 0 at the
 * floor, and directions must keep length 1, since distances are measured along them.
 */
namespace Carom.Workbench.Stages;

public sealed partial class ModelBoard
{
    // A tick is the time between two launches, in which a ball flies this far.
    const float TickDistance = 2.8f;
    const int RecallTicks = 75;
    const int MostTicks = 1500;
    const int MostBalls = 200;
    const float SideWall = Columns - Outline.BallRadius;
    const float TopWall = 2 * (StageMap.TopRow + 1) - Outline.BallRadius;
    const int Nothing = -1;

    int _tick;
    int _lastDamage;
    int _crushed;
    /// <summary>
    /// Balls per bundle, which serves both as the damage of a hit and as the ticks between
    /// launches. 30 balls in 12 bundles give 2.5, so launches fall on ticks 0, 3, 5, 8 and so on,
    /// and take about as long as 30 single balls.
    /// </summary>
    float _damage;
    Random _random = Random.Shared;

    struct Ball
    {
        public Vector2 Position;
        public Vector2 Direction;
        public bool Doubled;
    }

    /// <summary>Plays one shot to its end. With fewer bundles than balls, each stands for several: quicker and rougher.</summary>
    public void Shoot(float degrees, Random random, int bundles = MostBalls)
    {
        bundles = Math.Min(bundles, Balls);
        (_random, _damage, _lastDamage, _crushed) = (random, (float)Balls / bundles, 0, 0);
        var fresh = new Ball { Position = new(LaunchX, Outline.BallRadius), Direction = Outline.Heading(degrees) };
        Span<Ball> balls = stackalloc Ball[bundles];
        int launched = 0, flying = 0, back = 0;
        // Each hit that does damage puts off the recall: with 30 balls, a shot that hurts nothing
        // ends by tick 105, and one that last did so at tick 50 by tick 155.
        for (_tick = 0; back < bundles && _tick < Math.Min(_lastDamage + RecallTicks + Balls, MostTicks); _tick++)
        {
            if (launched < bundles && _tick >= launched * _damage)
                (balls[flying++], launched) = (fresh, launched + 1);
            // Backwards, because a landed ball's place is filled by the last one, which has then
            // already flown in this tick.
            for (int index = flying - 1; index >= 0; index--)
            {
                if (Fly(ref balls[index]))
                    continue;
                if (back++ == 0)
                    LaunchX = balls[index].Position.X;
                balls[index] = balls[--flying];
            }
            if (_effects.Count > 0 && _tick >= _effectDue)
                RunEffect();
        }
        // Effects still waiting run now without delay, so the turn ends with an empty queue and a
        // settled board.
        while (_effects.Count > 0)
            RunEffect();
    }

    // False when the ball has landed.
    bool Fly(ref Ball ball)
    {
        float left = TickDistance;
        // Limits the work in a tight corner; what is left of the tick's distance is then dropped.
        for (int bounces = 0; bounces < 12; bounces++)
        {
            float distance = left;
            var normal = Vector2.Zero;
            var (position, direction) = (ball.Position, ball.Direction);
            // In vertical flight this divides by zero; between the walls that gives infinity, so
            // no side wall is met.
            float toSide = (MathF.CopySign(SideWall, direction.X) - position.X) / direction.X;
            float toEnd = ((direction.Y >= 0 ? TopWall : Outline.BallRadius) - position.Y) / direction.Y;
            if (toSide < distance)
                (distance, normal) = (toSide, new(-MathF.CopySign(1, direction.X), 0));
            if (toEnd < distance)
                (distance, normal) = (toEnd, new(0, -MathF.CopySign(1, direction.Y)));
            int index = Nearest(ball, ref distance, ref normal);
            ball.Position += direction * distance;
            left -= distance;
            if (normal == Vector2.Zero)
                return true;
            // With no tile met, the normal is a wall's, and only the floor's points up.
            if (index == Nothing && normal.Y > 0)
                return false;
            if (index != Nothing && _slots[index].Tile is not (Tile.Pane or Tile.FixedPane) and var tile && tile.IsPickup())
                Collect(ref ball, index);
            else
                Bounce(ref ball, normal, index);
        }
        return true;
    }

    void Bounce(ref Ball ball, Vector2 normal, int index)
    {
        var direction = Vector2.Reflect(ball.Direction, normal);
        if (index != Nothing)
        {
            Strike(index - _slots[index].ToOwner, ball.Doubled ? 2 * _damage : _damage);
            // A ball sent almost straight up by a tile is turned to a diagonal, or it could go up
            // and down in one column.
            if (MathF.Abs(direction.X) < 0.003f && direction.Y > 0)
                direction = Outline.Heading(direction.X < 0 ? 135 : 45);
        }
        else if (normal.Y == 0 && MathF.Abs(direction.Y) < 0.028f)
        {
            // Almost level flight would cross from wall to wall with hardly any change in height,
            // so it gets a least slope.
            direction = Vector2.Normalize(direction with { Y = direction.Y > 0 ? 0.028f : -0.028f });
        }
        ball.Direction = direction;
    }

    int Nearest(in Ball ball, ref float distance, ref Vector2 normal)
    {
        var end = ball.Position + ball.Direction * distance;
        // Cells that the ball can touch on its way, its radius included. A flight from y = 5 to 6
        // covers 4.75 to 6.25, which halved gives rows 2 and 3.
        var low = (Vector2.Min(ball.Position, end) + new Vector2(SideWall, -Outline.BallRadius)) / 2;
        var high = (Vector2.Max(ball.Position, end) + new Vector2(Columns + Outline.BallRadius, Outline.BallRadius)) / 2;
        int nearest = Nothing;
        for (int row = Math.Max((int)low.Y, 0); row <= Math.Min((int)high.Y, StageMap.TopRow); row++)
        {
            for (int column = Math.Max((int)low.X, 0); column <= Math.Min((int)high.X, Columns - 1); column++)
            {
                var tile = _slots[row * Columns + column].Tile;
                if (tile == Tile.Empty)
                    continue;
                // Each meeting shortens the distance, so a later tile counts only if it is nearer
                // still.
                if (Outline.Of(tile).Sweep(ball.Position - new Cell(column, row).Center, ball.Direction, ref distance, ref normal))
                    nearest = row * Columns + column;
            }
        }
        return nearest;
    }
}
