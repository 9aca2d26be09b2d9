/*
 * Shows a numbered tile that loses a point at each hit and, once broken, gives way to flying
 * shards. Hit and Break change the tile and note the time; ShowAt works out the flash and the
 * burst from the time passed since then, so all three need the same clock.
 */
namespace Carom.Desktop;

/// <summary>A block of the trailer. It runs on the trailer's time, since the game's stands still.</summary>
sealed class TrailerBlock : Node
{
    const float FlashSeconds = 0.15f, BurstSeconds = 0.7f;

    readonly Sprite _tile, _flash;
    readonly Label _number = Widgets.Label(26, 56);
    readonly (Sprite Look, Vector2 Reach)[] _shards = new (Sprite, Vector2)[10];
    int _points;
    /// <summary>
    /// Also marks the start of the burst. At time 0 this value puts the flash below zero, at 0.5 *
    /// (1 - 0.7 / 0.15).
    /// </summary>
    float _lastHit = -BurstSeconds;

    public TrailerBlock(Color color, int points)
    {
        _points = points;
        _tile = Add(Widgets.Icon("tile_square", color));
        _flash = _tile.Add(new Sprite("tile_square_fill") { Color = color, Additive = true, Alpha = 0 });
        _tile.Add(_number).Text = Numbers.Plain(points);
        for (int i = 0; i < _shards.Length; i++)
        {
            var reach = Pose.Rotate(Vector2.UnitX, Host.LooksRandom.Range(0, 360)) * Host.LooksRandom.Range(40, 130);
            _shards[i] = (Add(new Sprite("shard", 16, 16) { Color = color, Additive = true, Alpha = 0 }), reach);
        }
    }

    public bool IsBroken => !_tile.Active;

    public void Hit(float time)
    {
        (_lastHit, _number.Text) = (time, Numbers.Plain(--_points));
        if (_points == 0)
            Break(time);
    }

    public void Break(float time)
    {
        // The trailer calls this again for each picture after its ripple has passed, and without
        // the check the burst would keep restarting.
        if (!IsBroken)
            (_lastHit, _tile.Active) = (time, false);
    }

    public void ShowAt(float time)
    {
        _flash.Alpha = 0.5f * (1 - (time - _lastHit) / FlashSeconds);
        if (!IsBroken)
            return;
        float burst = Math.Clamp((time - _lastHit) / BurstSeconds, 0, 1);
        foreach (var (look, reach) in _shards)
        {
            // The square makes the shards fall ever faster: 12.5 units halfway through the burst,
            // 50 at its end.
            look.Position = reach * Ease.Out(burst) - new Vector2(0, 50 * burst * burst);
            (look.Rotation, look.Alpha) = (3 * reach.X * burst, 1 - burst);
        }
    }
}
