/*
 * Validates catalogue entries one at a time and stops at the first fault by throwing a
 * ContentDataException with the path and entry.
 */
using Vorna.Game.Core;

namespace Vorna.Game.Care;

// The checks every catalogue list shares: names present and unique within the list, prices not negative, unlock levels
// inside the level table.
internal static class CatalogueChecks
{
    /// <summary>
    /// The caller passes the same set for every entry of one list and a new one for the next,
    /// because each accepted name is added to it.
    /// </summary>
    public static void Item(string path, string entry, HashSet<string> names, string name, int price, int priceLocked, int level, int highestLevel)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ContentDataException(path, entry, "the name is empty.");
        if (!names.Add(name))
            throw new ContentDataException(path, entry, $"'{name}' appears twice in the same list.");
        if (price < 0)
            throw new ContentDataException(path, entry, $"'{name}': the price cannot be negative (got {price}).");
        if (priceLocked < 0)
            throw new ContentDataException(path, entry, $"'{name}': the early price cannot be negative (got {priceLocked}).");
        // Both ends are allowed: with a highest level of 10, levels 0 and 10 pass and 11 throws.
        if (level < 0 || level > highestLevel)
            throw new ContentDataException(path, entry, $"'{name}': levelUnlocked must be 0..{highestLevel}, the levels of the level table (got {level}).");
    }

    public static void List(string path, string entry, int count)
    {
        if (count == 0)
            throw new ContentDataException(path, entry, "the list is empty; it needs at least its default entry.");
    }
}
