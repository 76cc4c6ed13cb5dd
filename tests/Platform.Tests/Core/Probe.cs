/*
 * Provides the recording behaviour and the scene helper that the other tests share. ProbeScene.Add
 * makes an object with a Probe and hands it the caller's list; the engine's callbacks then append
 * "name.callback" lines, which tests compare as one sequence. A hook runs after its line is
 * written, so whatever it triggers appears behind that line.
 */
using System.Collections;

namespace Vorna.Platform.Tests.Core;

/// <summary>A behaviour that writes each callback it receives into a shared journal and runs optional hooks.</summary>
internal class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list, so a probe works without a journal; lines written before a shared
    /// list is assigned stay in the old one.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }

    private void Write(string hook) => Journal.Add($"{Name}.{hook}");

    protected internal override void Awake() { Write("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() { Write("Start"); OnStart?.Invoke(this); }
    /// <summary>
    /// The count rises before the hook runs, so a hook sees 1 during the first update.
    /// </summary>
    protected internal override void Update() { Updates++; Write("Update"); OnUpdate?.Invoke(this); }
    /// <summary>
    /// Counts without a journal line, which keeps fixed steps out of the expected callback
    /// sequences.
    /// </summary>
    protected internal override void FixedUpdate() => FixedUpdates++;
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
    protected internal override void OnMouseDown() => Write("OnMouseDown");
    protected internal override void OnMouseDrag() => Write("OnMouseDrag");
    protected internal override void OnMouseUp() => Write("OnMouseUp");
    protected internal override void OnMouseUpAsButton() => Write("OnMouseUpAsButton");

    public IEnumerator Counter(List<string> into)
    {
        into.Add("step0");
        yield return null;
        into.Add("step1");
        yield return new WaitForSeconds(1f);
        into.Add("step2");
    }

    public void Ping() => Journal.Add($"{Name}.Ping");
    public void Echo(string text) => Journal.Add($"{Name}.Echo:{text}");
}

/// <summary>
/// The lower order puts this probe ahead of plain ones, even of those created before it.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class EarlyProbe : Probe
{
}

internal static class ProbeScene
{
    /// <summary>Adds an object with a probe writing to the journal.</summary>
    public static T Add<T>(List<string> journal, string name, bool active = true, Transform? parent = null) where T : Probe, new()
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var probe = go.AddComponent<T>();
        // Set only after AddComponent, so the shared list receives Awake only where waking is put
        // off, as it is while a scene is being built. For an object that is already running, pass
        // a ready-made Probe with its journal set.
        probe.Journal = journal;
        if (!active) go.SetActive(false);
        return probe;
    }

    public static Probe Add(List<string> journal, string name, bool active = true, Transform? parent = null) => Add<Probe>(journal, name, active, parent);
}
