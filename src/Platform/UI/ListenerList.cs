/*
 * Add, Remove and Clear swap in another array, so a loop over an earlier Snapshot keeps the
 * listeners it started with.
 */
namespace Vorna.Platform.UI;

/// <summary>Copy-on-write listener storage shared by the interface events: invoking walks a stable array.</summary>
internal sealed class ListenerList<TDelegate>(Component? owner) where TDelegate : Delegate
{
    private TDelegate[] _items = [];

    public int Count => _items.Length;

    public TDelegate[] Snapshot => _items;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new TDelegate[_items.Length + 1];
        _items.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
    }

    public void Remove(TDelegate listener)
    {
        // Delegates are equal when target and method match, so a listener added twice loses just
        // its first entry.
        var i = Array.IndexOf(_items, listener);
        if (i < 0) return;
        var next = new TDelegate[_items.Length - 1];
        Array.Copy(_items, 0, next, 0, i);
        // Closes the gap: removing index 1 of 3 moves item 2 to slot 1.
        Array.Copy(_items, i + 1, next, i, _items.Length - i - 1);
        _items = next;
    }

    public void Clear() => _items = [];

    public void Report(Exception e)
    {
        // With the owner null or destroyed, the current engine's log is used, if there is one.
        var log = (owner is { IsDestroyed: false } ? owner.GameObject.Engine : Engine.CurrentOrNull)?.Log;
        var who = owner is null ? "an interface event" : $"{owner.GetType().Name} on '{owner.Name}'";
        log?.Error($"A listener of {who} threw: {e}");
    }
}
