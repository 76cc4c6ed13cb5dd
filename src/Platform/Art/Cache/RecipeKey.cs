namespace Vorna.Platform.Art;

/// <summary>
/// The identity of one generated item in the <see cref="GeneratedCache"/>: the SHA-256 of its full recipe, written
/// by a <see cref="RecipeHasher"/>. Two recipes that differ in anything that changes the output have different keys.
/// </summary>
public readonly struct RecipeKey : IEquatable<RecipeKey>
{
    /// <summary>Length of a key in bytes.</summary>
    public const int Length = 32;

    private readonly byte[]? _bytes;

    internal RecipeKey(byte[] bytes)
    {
        if (bytes.Length != Length) throw new ArgumentException($"A recipe key is {Length} bytes, not {bytes.Length}.", nameof(bytes));
        _bytes = bytes;
    }

    /// <summary>The key's bytes (empty for the default key).</summary>
    public ReadOnlySpan<byte> Bytes => _bytes;

    /// <summary>The key as lower-case hex, the cache file's name.</summary>
    public string Hex => _bytes is null ? "" : Convert.ToHexStringLower(_bytes);

    /// <inheritdoc />
    public bool Equals(RecipeKey other) => Bytes.SequenceEqual(other.Bytes);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is RecipeKey other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => _bytes is null ? 0 : BitConverter.ToInt32(_bytes, 0);

    /// <summary>True when both keys are the same.</summary>
    public static bool operator ==(RecipeKey left, RecipeKey right) => left.Equals(right);

    /// <summary>True when the keys differ.</summary>
    public static bool operator !=(RecipeKey left, RecipeKey right) => !left.Equals(right);

    /// <inheritdoc />
    public override string ToString() => Hex;
}
