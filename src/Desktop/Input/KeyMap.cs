using Raylib_cs;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Input;

/// <summary>
/// The raylib key behind each of the engine's keys. Names match one to one, except the digit row
/// (<see cref="Key.Digit0"/> is raylib's <c>Zero</c>).
/// </summary>
internal static class KeyMap
{
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>Every engine key (except <see cref="Key.None"/>) with its raylib key.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> All { get; } = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var map = new (Key, KeyboardKey)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var name = keys[i].ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal)) name = DigitNames[name[^1] - '0'];
            if (!Enum.TryParse<KeyboardKey>(name, out var raylib))
                throw new InvalidOperationException($"Key {keys[i]} has no raylib key named '{name}'.");
            map[i] = (keys[i], raylib);
        }
        return map;
    }
}
