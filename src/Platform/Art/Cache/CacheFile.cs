using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Vorna.Platform.Art;

/// <summary>
/// The layout of one cache file: a fixed header, then the payload.
/// <para>Header (little-endian): magic "VGEN", format version, kind, two dimensions (width and height, or channels
/// and sample rate), element count, the recipe key, and the SHA-256 of the payload.</para>
/// A file is taken only when its magic, version, kind and key match, its length is exactly header plus payload, the
/// dimensions agree with the count, and the payload's checksum is right; anything else reads as a miss.
/// </summary>
internal static class CacheFile
{
    public const int FormatVersion = 1;
    public const int HeaderSize = 4 + 4 + 4 + 4 + 4 + 8 + RecipeKey.Length + 32;
    private const uint Magic = 0x4E454756; // "VGEN"

    public enum Kind { Pixels = 1, Samples = 2 }

    public readonly record struct Header(Kind Kind, int A, int B, long Count, byte[] Checksum);

    public static void WriteHeader(Span<byte> into, RecipeKey key, Kind kind, int a, int b, long count, ReadOnlySpan<byte> payload)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(into, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(into[8..], (int)kind);
        BinaryPrimitives.WriteInt32LittleEndian(into[12..], a);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], b);
        BinaryPrimitives.WriteInt64LittleEndian(into[20..], count);
        key.Bytes.CopyTo(into[28..]);
        SHA256.HashData(payload, into[(28 + RecipeKey.Length)..]);
    }

    /// <summary>The header when it belongs to <paramref name="key"/> and <paramref name="kind"/>, else null.</summary>
    public static Header? ReadHeader(ReadOnlySpan<byte> header, RecipeKey key, Kind kind)
    {
        if (header.Length < HeaderSize) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != (int)kind) return null;
        if (!header.Slice(28, RecipeKey.Length).SequenceEqual(key.Bytes)) return null;
        return new Header(kind,
            BinaryPrimitives.ReadInt32LittleEndian(header[12..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[16..]),
            BinaryPrimitives.ReadInt64LittleEndian(header[20..]),
            header.Slice(28 + RecipeKey.Length, 32).ToArray());
    }

    public static bool ChecksumMatches(ReadOnlySpan<byte> payload, byte[] checksum)
    {
        Span<byte> actual = stackalloc byte[32];
        SHA256.HashData(payload, actual);
        return actual.SequenceEqual(checksum);
    }
}
