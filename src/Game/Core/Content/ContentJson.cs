using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vorna.Platform.Content;

namespace Vorna.Game.Core;

/// <summary>
/// The one loader of the game's data files: reads a file of the content store (or its text) into its root type with
/// the options of <see cref="ContentJsonContext"/>. A file that is not valid JSON, holds null, or has an unknown,
/// missing or repeated member raises <see cref="ContentDataException"/> naming the file and the entry; the caller
/// checks the content's own rules after.
/// </summary>
internal static class ContentJson
{
    /// <summary>The file at <paramref name="path"/> of the content store, read into <typeparamref name="T"/>.</summary>
    public static T Read<T>(ContentStore content, string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(path);
        return Parse<T>(content.ReadText(path), path);
    }

    /// <summary>JSON text read into <typeparamref name="T"/>; <paramref name="path"/> names it in errors.</summary>
    public static T Parse<T>(string json, string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return JsonSerializer.Deserialize(json, TypeInfo<T>())
                ?? throw new ContentDataException(path, "$", "the file holds null instead of an object.");
        }
        catch (JsonException e)
        {
            throw new ContentDataException(path, string.IsNullOrEmpty(e.Path) ? "$" : e.Path, e.Message, e);
        }
    }

    private static JsonTypeInfo<T> TypeInfo<T>() =>
        ContentJsonContext.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"'{typeof(T).Name}' is not a content type; add it to {nameof(ContentJsonContext)}.");
}
