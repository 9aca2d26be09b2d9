namespace Carom;

/// <summary>
/// The bytes of the two snapshot files. Both begin with a flag that says whether a game follows. A reader returns null
/// for no game or a finished one, ignores trailing bytes, and throws on anything damaged before any of it can be used.
/// </summary>
public static class SnapshotFormat
{
    /// <summary>Real numbers are stored as whole thousandths.</summary>
    const float Thousand = 1000;

    /// <summary>The highest row that a file can hold: a row is one byte.</summary>
    public const int MostRow = byte.MaxValue;

    /// <summary>No board holds more.</summary>
    const int MostObjects = (MostRow + 1) * Board.Columns;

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
        if (!ReadBool(reader))
            return null;
        var game = new Snapshot();
        (game.Stage, game.IsTutorial, game.ItemsUsed) = (reader.ReadInt32(), ReadInvertedFlag(reader), ReadFlags(reader));
        reader.ReadInt32();
        if (!ReadProgress(reader, game))
            return null;
        game.ItemBalls = reader.ReadInt32();
        ReadShot(reader, game);
        game.LineUps = reader.ReadInt32();
        game.Objects = ReadList(reader, MostObjects, () =>
        {
            int cell = reader.ReadInt32(), kind = reader.ReadInt32();
            return Unpack(cell, kind >> 16, kind & 0xFFFF, reader.ReadInt32());
        });
        game.HintsShown = ReadFlags(reader);
        return game.Checked();
    }

    public static Snapshot? ReadUndo(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var game = new Snapshot();
        if (!ReadBool(reader) || !ReadProgress(reader, game))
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
        if (ReadBool(reader))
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
        (game.LaunchPoint, game.IsLaunching, game.Velocity) = (ReadVector(reader), ReadBool(reader), ReadVector(reader));
        reader.ReadInt32();
        (game.IsShotInPlay, game.BallLook, game.BallType) = (ReadBool(reader), reader.ReadInt32(), reader.ReadInt32());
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

    /// <summary>One flag for each item: the game never writes fewer.</summary>
    static bool[] ReadFlags(BinaryReader reader)
    {
        var flags = ReadList(reader, (int)GAME_ITEM_TYPE.MAX, () => ReadInvertedFlag(reader));
        return flags.Length == (int)GAME_ITEM_TYPE.MAX ? flags : throw new InvalidDataException("impossible count of item flags");
    }

    /// <summary>A bool is written as 0 or 1 alone; any other byte is damage.</summary>
    static bool ReadBool(BinaryReader reader) => reader.ReadByte() switch
    {
        0 => false,
        1 => true,
        _ => throw new InvalidDataException("impossible flag"),
    };

    /// <summary>An int of 0 for true and 1 for false, as <see cref="Inverted"/> writes it.</summary>
    static bool ReadInvertedFlag(BinaryReader reader) => reader.ReadInt32() switch
    {
        0 => true,
        1 => false,
        _ => throw new InvalidDataException("impossible flag"),
    };

    static T[] ReadList<T>(BinaryReader reader, int most, Func<T> read)
    {
        int count = reader.ReadInt32();
        if (count < 0 || count > most)
            throw new InvalidDataException("impossible count");
        return [.. Enumerable.Range(0, count).Select(_ => read())];
    }

    static int Inverted(bool flag) => flag ? 0 : 1;

    static int CellBits(StoredObject stored) => stored.Cell.Row | stored.Cell.Column << 8;

    /// <summary>A code that no tile has, as any too large for its byte, plays as a plain block and is stored as one.</summary>
    static int KindBits(StoredObject stored) => stored.Color | (TileKind.Exists(stored.Code) ? stored.Code : 1) << 8;

    static int StateBits(StoredObject stored) => Inverted(stored.IsOff) | Inverted(stored.IsShielded) << 8;

    /// <summary>The writer leaves every bit above a record's fields clear, and writes each state as 0 or 1.</summary>
    static StoredObject Unpack(int cell, int hp, int kind, int state)
    {
        if ((uint)cell > 0xFFFF || (uint)kind > 0xFFFF || (state & ~0x101) != 0)
            throw new InvalidDataException("impossible board object");
        return new(new Cell(Column: cell >> 8, Row: cell & 0xFF), Code: kind >> 8, Color: kind & 0xFF, hp,
            IsOff: (state & 1) == 0, IsShielded: (state & 0x100) == 0);
    }
}
