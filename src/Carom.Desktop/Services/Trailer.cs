/*
 * Builds a card holding a random shape of numbered blocks, a volley of balls and a hidden title.
 * PlayTo is then given a growing time: it steps the balls up to it, breaks the blocks that are
 * left, and sets blocks and title for that moment. Move carries the balls and hits what stands in
 * their way, so they depend on earlier steps, while title, rays and fade follow from the time
 * alone.
 */
namespace Carom.Desktop;

/// <summary>The picture of the rewarded video: a volley breaks up a shape of blocks, and the logo rises from the pieces.</summary>
sealed class Trailer : Panel
{
    const float Width = 616, Height = 960, Cell = 64, BallRadius = 9, BallSpeed = 1500, StepSeconds = 1f / 240;
    const float FirstShot = 0.3f, ShotInterval = 0.045f, Finale = 2.9f;

    /// <summary>Each digit is a block's place in <see cref="Colors"/>.</summary>
    static readonly string[][] Shapes =
    [
        [".00.00.", "0110110", "0122210", "0112110", ".01110.", "..010..", "...0..."],
        ["...2...", "..242..", "2243422", ".24342.", ".22422.", "22...22", "2.....2"],
        ["...3...", "..353..", ".35.53.", "35.0.53", ".35.53.", "..353..", "...3..."],
    ];

    /// <summary>
    /// A shape's digit is the index here, so shapes may use only 0 to 5.
    /// </summary>
    static readonly Color[] Colors =
        [Theme.Pink, Color.FromHex(0xffa3e4), Theme.Yellow, Theme.Cyan, Color.FromHex(0xff9b26), Color.FromHex(0x98ff12)];

    readonly List<TrailerBlock> _blocks = [];
    readonly (Sprite Look, Vector2 Velocity)[] _balls = new (Sprite, Vector2)[30];
    readonly Node _volley = new(), _title = new() { Alpha = 0 };
    readonly Sprite _rays = new("rays", 900, 900) { Color = Theme.Accent.WithAlpha(0.4f), Additive = true };
    float _time;

    public Trailer() : base(Width + 40, Height + 40)
    {
        var random = Host.LooksRandom;
        Add(Widgets.Card(Width, Height, Theme.Accent, Theme.Ground));
        string[] shape = Shapes[random.Next(Shapes.Length)];
        for (int row = 0; row < shape.Length; row++)
        {
            for (int column = 0; column < shape[row].Length; column++)
            {
                if (shape[row][column] == '.')
                    continue;
                var block = new TrailerBlock(Colors[shape[row][column] - '0'], points: random.Next(4, 13));
                _blocks.Add(Add(block, (column - 3) * Cell, (5 - row) * Cell));
            }
        }

        Add(_volley);
        float side = random.Next(2) == 0 ? 1 : -1;
        for (int i = 0; i < _balls.Length; i++)
        {
            var look = _volley.Add(new Sprite("ball_glow", 56, 56) { Color = Theme.Cyan, Additive = true }, 0, 30 - Height / 2);
            look.Add(Widgets.Icon("ball1", 2 * BallRadius));
            // Each ball leaves half a degree steeper than the one before, from 42 degrees off the
            // vertical down to 27.5, which fans the volley out.
            _balls[i] = (look, Pose.Rotate(Vector2.UnitY, side * (42 - i * 0.5f)) * BallSpeed);
        }

        Add(new Panel(Width - 4, Height - 4)).Add(_title, 0, 30).Add(_rays);
        _title.Add(new Sprite("logo"));
        _title.Add(Widgets.Label(Theme.ButtonSize, 520), 0, -130).Text = LanguageManager.Instance.GetString(TextId.Tagline);
    }

    public void PlayTo(float time)
    {
        // Fixed steps keep the bounces the same at any frame rate. A step is 1500 / 240 = 6.25
        // units, far less than a block, so a ball cannot jump over one.
        for (; _time < time; _time += StepSeconds)
        {
            // Balls start in order, so the first one still waiting ends the loop. The last, with i
            // = 29, goes after 0.3 + 29 * 0.045 = 1.605 seconds.
            for (int i = 0; i < _balls.Length && _time > FirstShot + i * ShotInterval; i++)
            {
                Move(ref _balls[i], Vector2.UnitX);
                Move(ref _balls[i], Vector2.UnitY);
            }
        }
        foreach (var block in _blocks)
        {
            // What the volley has left goes in a ripple from the middle.
            if (time > Finale + Vector2.Distance(block.Position, new(0, 2 * Cell)) / 700)
                block.Break(time);
            block.ShowAt(time);
        }

        // Goes from 0 at 3.15 seconds to 1 at 3.65.
        float reveal = Math.Clamp((time - Finale - 0.25f) / 0.5f, 0, 1);
        _volley.Alpha = 1 - (time - Finale) / 0.3f;
        (_title.Alpha, _title.Scale) = (reveal, new(float.Lerp(0.5f, 1, Ease.Overshoot(reveal))));
        _rays.Rotation = -12 * time;
    }

    /// <summary>Moves a ball along one axis, or turns it back from what is in its way.</summary>
    void Move(ref (Sprite Look, Vector2 Velocity) ball, Vector2 axis)
    {
        // Only one axis moves at a time, so the axis that is blocked is also the one to reflect
        // on.
        var next = ball.Look.Position + ball.Velocity * axis * StepSeconds;
        bool blocked = Math.Abs(next.X) > Width / 2 - BallRadius || Math.Abs(next.Y) > Height / 2 - BallRadius;
        foreach (var block in _blocks)
        {
            // The block is grown by the ball's radius on each side, to 64 + 18 = 82, so that the
            // ball's centre can be tested as a point. Once a wall or a block is in the way no
            // other block is hit, so a move costs one point at most.
            if (!blocked && !block.IsBroken && Rect.Around(block.Position, new(Cell + 2 * BallRadius)).Contains(next))
            {
                block.Hit(_time);
                blocked = true;
            }
        }
        if (blocked)
            ball.Velocity = Vector2.Reflect(ball.Velocity, axis);
        else
            ball.Look.Position = next;
    }
}
