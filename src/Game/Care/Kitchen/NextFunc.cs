namespace Vorna.Game.Care;

/// <summary>Rotates a list by one towards its end, in place: the last element moves to the front.</summary>
public static class NextFunc
{
    /// <summary>Moves every element one place on and the last one to index 0; a list of fewer than two is left alone.</summary>
    public static void Next<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count < 2) return;
        var last = list[^1];
        for (var index = list.Count - 1; index >= 1; index--) list[index] = list[index - 1];
        list[0] = last;
    }
}
