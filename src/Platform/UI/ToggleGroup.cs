namespace Vorna.Platform.UI;

/// <summary>
/// Keeps at most one of its toggles on (radio buttons); with <see cref="AllowSwitchOff"/> off, the last toggle on
/// cannot be switched off.
/// </summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether every toggle of the group may be off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>True when any toggle of the group is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (var t in _toggles)
            if (t.IsOn) return true;
        return false;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    /// <summary>Turns every toggle off (allowed even when switching off is not).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray()) t.Set(false, notify);
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var t in _toggles)
            if (!ReferenceEquals(t, except) && t.IsOn) return true;
        return false;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray())
                if (!ReferenceEquals(t, on)) t.Set(false, notify);
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }
}
