using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Carom;

/// <summary>
/// The save file's bytes, little-endian: a 64-bit sum of the payload's bytes, two 32-bit fillers, then the payload, which is
/// UTF-16 text masked with the sum's digits. The mask only discourages editing; the file holds no secret.
/// </summary>
static class SaveEnvelope
{
    const int HeaderSize = 16;

    public static byte[] Seal(string text)
    {
        byte[] file = new byte[HeaderSize + Encoding.Unicode.GetByteCount(text)];
        var payload = file.AsSpan(HeaderSize);
        Encoding.Unicode.GetBytes(text, payload);
        long checksum = Sum(payload);
        Mask(payload, checksum);
        BinaryPrimitives.WriteInt64LittleEndian(file, checksum);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), Filler());
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), Filler());
        return file;
    }

    /// <summary>The text in a file; empty when the file is cut short or fails its checksum.</summary>
    public static string Open(ReadOnlySpan<byte> file)
    {
        if (file.Length <= HeaderSize)
            return "";
        long checksum = BinaryPrimitives.ReadInt64LittleEndian(file);
        byte[] payload = file[HeaderSize..].ToArray();
        Mask(payload, checksum);
        return Sum(payload) == checksum ? Encoding.Unicode.GetString(payload) : "";
    }

    // Not the rules' generator: how often the game saves must not change how it plays.
    static int Filler() => Host.LooksRandom.Next(100_000, 10_000_000);

    static long Sum(ReadOnlySpan<byte> bytes)
    {
        long sum = 0;
        foreach (byte value in bytes)
            sum += value;
        return sum;
    }

    static void Mask(Span<byte> payload, long checksum)
    {
        byte[] mask = Encoding.Unicode.GetBytes(checksum.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < payload.Length; i++)
            payload[i] ^= mask[i % mask.Length];
    }
}
