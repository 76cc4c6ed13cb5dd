namespace Vorna.Platform.Storage;

/// <summary>The type a preference key holds. The numbers are stored in the database file and must not change.</summary>
internal enum PreferenceKind : byte
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>One stored preference: its kind and the field that kind uses.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? Text)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue FromString(string value) => new(PreferenceKind.String, 0, 0f, value);
}
