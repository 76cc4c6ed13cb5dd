using Vorna.Platform.Animation;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Animation;

/// <summary>Receives animation events by name and writes them into a journal.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<string> Journal { get; } = [];

    public void Zero() => Journal.Add("Zero");
    public void A() => Journal.Add("A");
    public void B() => Journal.Add("B");
    public void C() => Journal.Add("C");
    public void Count(int n) => Journal.Add($"Count:{n}");
}

/// <summary>A stand-in renderer with one float and one object property.</summary>
internal sealed class FakeRenderer : Component, IAnimatableProperties
{
    public float Alpha { get; set; } = 1f;
    public object? Sprite { get; set; }

    public bool TrySetFloat(string property, float value)
    {
        if (property != "color.a") return false;
        Alpha = value;
        return true;
    }

    public bool TryGetFloat(string property, out float value)
    {
        value = Alpha;
        return property == "color.a";
    }

    public bool TrySetObject(string property, object? value)
    {
        if (property != "sprite") return false;
        Sprite = value;
        return true;
    }
}

/// <summary>
/// A pet-like controller: loops idle, walk, run (1 s each), one-shot jump and hurt (0.5 s) returning to idle at
/// their end; int "mode" = 1 walks and above 1 stops walking, bool "run" runs, trigger "jump" jumps, trigger "hurt" interrupts from any state.
/// </summary>
internal static class AnimatorFixture
{
    public const float Frame = 0.1f;

    public static AnimatorController Pet(string name = "pet")
    {
        var c = new AnimatorController(name);
        c.AddInt("mode");
        c.AddBool("run");
        c.AddTrigger("jump");
        c.AddTrigger("hurt");
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("idle", Loop("idle", 1f));
        var walk = layer.AddState("walk", Loop("walk", 1f));
        var run = layer.AddState("run", Loop("run", 1f));
        var jump = layer.AddState("jump", OneShot("jump", 0.5f));
        var hurt = layer.AddState("hurt", OneShot("hurt", 0.5f));
        idle.AddTransition(walk).WhenEquals("mode", 1);
        idle.AddTransition(run).WhenTrue("run");
        idle.AddTransition(jump).WhenTrue("jump");
        walk.AddTransition(idle).When("mode", AnimatorConditionMode.Greater, 1);
        jump.AddTransition(idle).WithExitTime(1f);
        hurt.AddTransition(idle).WithExitTime(1f);
        layer.AddAnyStateTransition(hurt).WhenTrue("hurt");
        return c;
    }

    public static AnimationClip Loop(string name, float length) => new(name, loop: true) { Length = length };

    public static AnimationClip OneShot(string name, float length) => new(name) { Length = length };

    /// <summary>A run with one object "Pet" carrying an animator with the controller, booted and not yet stepped.</summary>
    public static (HeadlessRun Run, Animator Animator) Boot(AnimatorController controller, float frame = Frame, Action<GameObject>? build = null)
    {
        var run = new HeadlessRun { FrameDelta = frame };
        Animator animator = null!;
        run.BootWith(_ =>
        {
            var go = new GameObject("Pet");
            animator = go.AddComponent<Animator>();
            animator.RuntimeAnimatorController = controller;
            build?.Invoke(go);
        });
        return (run, animator);
    }

    public static IEnumerable<string> Warnings(this HeadlessRun run) =>
        run.Log.History().Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
}
