namespace Vorna.Game.Care;

/// <summary>Rotates a list by one towards its start, in place: the first element moves to the back.</summary>
public static class PrevFunc
{
    /// <summary>Moves every element one place back and the first one to the end; a list of fewer than two is left alone.</summary>
    public static void Prev<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count < 2) return;
        var first = list[0];
        for (var index = 0; index <= list.Count - 2; index++) list[index] = list[index + 1];
        list[^1] = first;
    }
}
