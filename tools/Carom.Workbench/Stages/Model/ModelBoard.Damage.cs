/*
 * Works out what a ball's hit does to the board. Bounce calls Strike for a block, and Fly calls
 * Collect for a pickup that is flown through; both can fire beams, and damage of every kind ends
 * in Hurt, which takes hit points, scores and clears what is crushed. A block with an effect is
 * only queued there; Shoot then has RunEffect set them off one at a time, and their damage may
 * queue more. It all relies on _damage, _tick and _random as Shoot has set them.
 */
namespace Carom.Workbench.Stages;

public sealed partial class ModelBoard
{
    const int EffectTicks = 8;
    const int ShownSlots = Columns * (StageMap.TopRow + 1);

    /// <summary>
    /// Empty between shots, because Shoot drains it, so CopyFrom can leave it out.
    /// </summary>
    readonly Queue<(Slot Block, int Index)> _effects = new();
    readonly List<int> _inBeam = [];
    int _effectDue;

    void Strike(int index, float damage)
    {
        // Panes come here instead of to Collect, so one that counts as a pickup goes at its first
        // hit.
        if (_slots[index].Tile.IsPickup())
            _slots[index] = default;
        // Beams come first, as Hurt may clear the slot that gives their directions. They fire from
        // a closed block too, though Hurt then leaves it alone.
        FireBeams(index);
        Hurt(index, damage);
    }

    void Collect(ref Ball ball, int index)
    {
        // Just inside, so that the same pickup is not met again.
        ball.Position += ball.Direction * 0.01f;
        // The pickup stays for other balls until Descend drops it; only an ExtraBall goes at once.
        _slots[index].Used = true;
        switch (_slots[index].Tile)
        {
            case Tile.ExtraBall:
                _slots[index] = default;
                Balls++;
                break;
            case Tile.DamageUp:
                ball.Doubled = true;
                break;
            case Tile.Scatter:
                ball.Direction = Outline.Heading(45 * _random.Next(1, 4));
                break;
            case Tile.Splash:
                HurtAround(index, _damage);
                break;
            default:
                FireBeams(index);
                break;
        }
    }

    void FireBeams(int from)
    {
        foreach (var direction in _slots[from].Tile.Beams())
        {
            var (x, y) = direction;
            int column = from % Columns + x, row = from / Columns + y;
            for (; column is >= 0 and < Columns && row is >= 0 and <= StageMap.TopRow; column += x, row += y)
            {
                int index = row * Columns + column - _slots[row * Columns + column].ToOwner;
                if (!_slots[index].IsOpen)
                    continue;
                bool again = _inBeam.Contains(index);
                if (!again)
                    _inBeam.Add(index);
                if (!_slots[index].Tile.IsMirror())
                    continue;
                // The bright face looks away from the right angle; a beam that does not run against it passes through.
                var back = _slots[index].Tile.RightAngle()!.Value.Towards();
                // Above zero when the beam runs towards the right angle. With back (1, 1), a beam
                // (1, 0) gives 1 and turns to (0, -1), while (1, 1) gives 2 and returns as (-1,
                // -1).
                int against = x * back.X + y * back.Y;
                // Without this stop, mirrors could pass a beam round for ever.
                if (against > 0 && again)
                    break;
                if (against > 0)
                    (x, y) = (x - against * back.X, y - against * back.Y);
            }
        }
        // Damage waits until the paths are traced, so a mirror crushed by this firing still turns
        // its beams, and a block in several beams is hurt once.
        foreach (int index in _inBeam)
            Hurt(index, _damage);
        _inBeam.Clear();
    }

    void HurtAround(int centre, float damage)
    {
        for (int row = Math.Max(centre / Columns - 1, 0); row <= Math.Min(centre / Columns + 1, StageMap.TopRow); row++)
        {
            for (int column = Math.Max(centre % Columns - 1, 0); column <= Math.Min(centre % Columns + 1, Columns - 1); column++)
                Hurt(row * Columns + column, damage);
        }
    }

    /// <summary>
    /// The index must be a block's own cell: a covered one has no hit points and is passed over.
    /// </summary>
    void Hurt(int index, float damage = float.MaxValue)
    {
        var block = _slots[index];
        if (!block.IsOpen)
            return;
        _lastDamage = _tick;
        if ((_slots[index].HitPoints -= damage) > 0)
            return;
        foreach (var (x, y) in block.Tile.Footprint())
            _slots[index + y * Columns + x] = default;
        // The first block crushed in a shot gives 10, the second 20, the third 30, so three give
        // 60.
        Score += 10 * ++_crushed;
        if (block.Tile is Tile.Bomb or Tile.RandomBomb or Tile.RowBomb or Tile.ColumnBomb or Tile.ColourBomb
            || block.Tile.IsSwitch() || block.Tile.In(Tile.AddsBeams, 3))
        {
            // Only the first in an empty queue sets the time; later ones wait until RunEffect sets
            // it anew.
            if (_effects.Count == 0)
                _effectDue = _tick + EffectTicks;
            _effects.Enqueue((block, index));
        }
    }

    void RunEffect()
    {
        var (source, at) = _effects.Dequeue();
        if (source.Tile == Tile.Bomb)
            HurtAround(at, float.MaxValue);
        else if (source.Tile.In(Tile.AddsBeams, 3))
            AddPickups(source.Tile);
        else
            AffectBoard(source, at);
        _effectDue = _tick + EffectTicks;
    }

    void AffectBoard(Slot source, int at)
    {
        for (int index = 0; index < ShownSlots; index++)
        {
            ref var slot = ref _slots[index];
            bool ownLamp = slot.Hue == source.Hue && slot.Tile.IsLamp();
            switch (source.Tile)
            {
                case Tile.RandomBomb:
                    // A fifth, rounded down but at least 1: 23 hit points lose 4, and 3 lose 1.
                    Hurt(index, Math.Max(1, (int)slot.HitPoints / 5));
                    break;
                case Tile.RowBomb when index / Columns == at / Columns:
                case Tile.ColourBomb when slot.Hue == source.Hue && slot.Tile.IsBlock() && !slot.Tile.IsSpared():
                    Hurt(index - slot.ToOwner);
                    break;
                case Tile.ColumnBomb when index % Columns == at % Columns:
                    // Opened first, because Hurt passes over closed slots.
                    slot.Closed = false;
                    Hurt(index - slot.ToOwner);
                    break;
                case Tile.Switch when ownLamp:
                    slot.Closed = false;
                    break;
                case Tile.EventSwitch when ownLamp:
                    slot = new Slot { Tile = Tile.RowBeam, HitPoints = 20 };
                    break;
            }
        }
    }

    void AddPickups(Tile source)
    {
        // Pickups may lie from one row below the lowest occupied one upwards: row 5 gives 4. On an
        // empty board the index is -1, which the clamp turns into row 1.
        int lowest = Math.Clamp(Array.FindIndex(_slots, slot => slot.Tile != Tile.Empty) / Columns - 1, 1, StageMap.TopRow);
        // The limit on tries ends the search on a crowded board, which may then get fewer than
        // three.
        for (int tries = 0, placed = 0; tries < 30 && placed < 3; tries++)
        {
            ref var slot = ref _slots[_random.Next(lowest * Columns, ShownSlots)];
            if (slot.Tile != Tile.Empty)
                continue;
            placed++;
            slot.Tile = source switch
            {
                Tile.AddsScatter => Tile.Scatter,
                Tile.AddsDamageUp => Tile.DamageUp,
                _ => _random.Next(2) == 0 ? Tile.RowBeamPickup : Tile.ColumnBeamPickup,
            };
        }
    }
}
