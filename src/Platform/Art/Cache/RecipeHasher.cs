using System.Buffers.Binary;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Vorna.Platform.Art;

/// <summary>
/// Writes a recipe, field by field, into a SHA-256 and gives its <see cref="RecipeKey"/>. Every value is written
/// with its length or in a fixed width, so no two different sequences of fields hash alike ("ab","c" is not
/// "a","bc"); floats are written as their exact bits.
/// </summary>
public sealed class RecipeHasher : IDisposable
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly byte[] _scratch = new byte[16];

    /// <summary>Adds a string (null and empty differ).</summary>
    public RecipeHasher Add(string? text)
    {
        if (text is null) return Add(-1);
        Add(text.Length);
        _hash.AppendData(Encoding.UTF8.GetBytes(text));
        return this;
    }

    /// <summary>Adds a whole number.</summary>
    public RecipeHasher Add(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_scratch, value);
        _hash.AppendData(_scratch, 0, 4);
        return this;
    }

    /// <summary>Adds a float by its exact bits.</summary>
    public RecipeHasher Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    /// <summary>Adds a flag.</summary>
    public RecipeHasher Add(bool value) => Add(value ? 1 : 0);

    /// <summary>Adds a GUID (an assembly's build identity).</summary>
    public RecipeHasher Add(Guid value)
    {
        value.TryWriteBytes(_scratch);
        _hash.AppendData(_scratch, 0, 16);
        return this;
    }

    /// <summary>Adds raw bytes, with their length.</summary>
    public RecipeHasher Add(ReadOnlySpan<byte> bytes)
    {
        Add(bytes.Length);
        _hash.AppendData(bytes);
        return this;
    }

    /// <summary>
    /// Adds the build identity of the module that holds <paramref name="code"/>. Builds are deterministic, so it
    /// changes exactly when that assembly's code or embedded data changes: a recipe that adds it is rebuilt after
    /// any change of its generator, even one nobody marked by a version number.
    /// </summary>
    public RecipeHasher AddBuildOf(Module code)
    {
        ArgumentNullException.ThrowIfNull(code);
        return Add(code.ModuleVersionId);
    }

    /// <summary>The key of everything added so far; the hasher can go on from an empty state afterwards.</summary>
    public RecipeKey Finish() => new(_hash.GetHashAndReset());

    /// <inheritdoc />
    public void Dispose() => _hash.Dispose();
}
