namespace Carom;

/// <summary>
/// The bytes of the two snapshot files. Both begin with a flag that says whether a game follows. A reader returns null
/// for no game or a finished one, ignores trailing bytes, and throws on anything damaged before any of it can be used.
/// </summary>
public static class SnapshotFormat
{
    /// <summary>Real numbers are stored as whole thousandths.</summary>
    const float Thousand = 1000;

    /// <summary>A row is one byte, so no board holds more.</summary>
    const int MostObjects = 256 * Board.Columns;

    public static byte[] NoGame => [0];

    public static byte[] WriteResume(Snapshot game) => Write(writer =>
    {
        writer.Write(game.Stage);
        writer.Write(Inverted(game.IsTutorial));
        WriteFlags(writer, game.ItemsUsed);
        writer.Write(1);
        WriteProgress(writer, game);
        writer.Write(game.ItemBalls);
        WriteShot(writer, game);
        writer.Write(game.LineUps);
        writer.Write(game.Objects.Length);
        foreach (var stored in game.Objects)
        {
            writer.Write(CellBits(stored));
            writer.Write(KindBits(stored) | Math.Min(stored.Hp, short.MaxValue) << 16);
            writer.Write(StateBits(stored));
        }
        WriteFlags(writer, game.HintsShown);
    });

    public static byte[] WriteUndo(Snapshot game) => Write(writer =>
    {
        WriteProgress(writer, game);
        WriteShot(writer, game);
        writer.Write(game.Objects.Length);
        foreach (var stored in game.Objects)
        {
            writer.Write(CellBits(stored));
            writer.Write(stored.Hp);
            writer.Write(KindBits(stored));
            writer.Write(StateBits(stored));
        }
    });

    public static Snapshot? ReadResume(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (!reader.ReadBoolean())
            return null;
        var game = new Snapshot();
        (game.Stage, game.IsTutorial, game.ItemsUsed) = (reader.ReadInt32(), reader.ReadInt32() == 0, ReadFlags(reader));
        reader.ReadInt32();
        if (!ReadProgress(reader, game))
            return null;
        game.ItemBalls = reader.ReadInt32();
        ReadShot(reader, game);
        game.LineUps = reader.ReadInt32();
        game.Objects = ReadList(reader, MostObjects, () =>
        {
            int cell = reader.ReadInt32(), kind = reader.ReadInt32();
            return Unpack(cell, kind >> 16, kind, reader.ReadInt32());
        });
        game.HintsShown = ReadFlags(reader);
        return game.Checked();
    }

    public static Snapshot? ReadUndo(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var game = new Snapshot();
        if (!reader.ReadBoolean() || !ReadProgress(reader, game))
            return null;
        ReadShot(reader, game);
        game.Objects = ReadList(reader, MostObjects, () =>
            Unpack(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
        return game.Checked();
    }

    static byte[] Write(Action<BinaryWriter> body)
    {
        var bytes = new MemoryStream(2048);
        using var writer = new BinaryWriter(bytes);
        writer.Write(true);
        body(writer);
        return bytes.ToArray();
    }

    static void WriteProgress(BinaryWriter writer, Snapshot game)
    {
        writer.Write(game.IsFrozen);
        writer.Write(game.Score);
        foreach (int counter in game.LineCounters)
            writer.Write(counter);
        writer.Write(game.StepCount);
        writer.Write(game.CrushCount);
        writer.Write(game.TotalBalls);
    }

    /// <summary>False when the game was over.</summary>
    static bool ReadProgress(BinaryReader reader, Snapshot game)
    {
        if (reader.ReadBoolean())
            return false;
        game.Score = reader.ReadInt32();
        game.LineCounters = [.. Enumerable.Range(0, Board.Columns).Select(_ => reader.ReadInt32())];
        (game.StepCount, game.CrushCount, game.TotalBalls) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return true;
    }

    static void WriteShot(BinaryWriter writer, Snapshot game)
    {
        WriteVector(writer, game.LaunchPoint);
        writer.Write(game.IsLaunching);
        WriteVector(writer, game.Velocity);
        writer.Write(0); // the velocity's depth
        writer.Write(game.IsShotInPlay);
        writer.Write(game.BallLook);
        writer.Write(game.BallType);
    }

    static void ReadShot(BinaryReader reader, Snapshot game)
    {
        (game.LaunchPoint, game.IsLaunching, game.Velocity) = (ReadVector(reader), reader.ReadBoolean(), ReadVector(reader));
        reader.ReadInt32();
        (game.IsShotInPlay, game.BallLook, game.BallType) = (reader.ReadBoolean(), reader.ReadInt32(), reader.ReadInt32());
    }

    static void WriteVector(BinaryWriter writer, Vector2 vector)
    {
        writer.Write((int)(vector.X * Thousand));
        writer.Write((int)(vector.Y * Thousand));
    }

    static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadInt32() / Thousand, reader.ReadInt32() / Thousand);

    static void WriteFlags(BinaryWriter writer, bool[] flags)
    {
        writer.Write(flags.Length);
        foreach (bool flag in flags)
            writer.Write(Inverted(flag));
    }

    static bool[] ReadFlags(BinaryReader reader) => ReadList(reader, (int)GAME_ITEM_TYPE.MAX, () => reader.ReadInt32() == 0);

    static T[] ReadList<T>(BinaryReader reader, int most, Func<T> read)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > most)
            throw new InvalidDataException("impossible count");
        return [.. Enumerable.Range(0, count).Select(_ => read())];
    }

    static int Inverted(bool flag) => flag ? 0 : 1;

    static int CellBits(StoredObject stored) => stored.Cell.Row | stored.Cell.Column << 8;

    /// <summary>A code too large for its byte is a plain block, and is stored as one.</summary>
    static int KindBits(StoredObject stored) => stored.Color | (stored.Code <= byte.MaxValue ? stored.Code : 1) << 8;

    static int StateBits(StoredObject stored) => Inverted(stored.IsOff) | Inverted(stored.IsShielded) << 8;

    static StoredObject Unpack(int cell, int hp, int kind, int state) => new(
        new Cell(Column: (byte)(cell >> 8), Row: (byte)cell), Code: (byte)(kind >> 8), Color: (byte)kind, hp,
        IsOff: (byte)state == 0, IsShielded: (byte)(state >> 8) == 0);
}
