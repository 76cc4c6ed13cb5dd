using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// A face part that make-up paints: while a tool's collider is inside this trigger, the part's material blends from
/// the colour it had when the tool came in toward the tool's slot colour (the eraser toward clear), one step of
/// 15 x the time step (0.3 at the 0.02 s fixed step); the colour holds there until the tool comes in again. The
/// concrete targets differ only in the painting sound they play.
/// </summary>
/// <remarks>
/// The part's colour is read from the store at start under its material's name (clear when never painted) and
/// written back when the target is disabled as the scene closes. Mended on purpose: what is stored is the colour the
/// part shows, not the colour captured when the last tool came in.
/// </remarks>
public abstract class SminkaTarget : Behaviour, ITriggerEnter, ITriggerStay
{
    /// <summary>Blend per time step, times the step in seconds.</summary>
    public const float BlendRate = 15f;

    /// <summary>The colours of tool slots 1 to 5.</summary>
    public Color whiteC, greenC, purpleC, yellowC, blueC;

    /// <summary>The face part's material; its name is the key prefix of the stored colour.</summary>
    public Material? Oko;

    /// <summary>The stored channels read at start.</summary>
    public float a, r, g, b;

    /// <summary>The colour when a collider last came in (at start: the stored colour).</summary>
    public Color currentC;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Oko is null) return;
        var stored = MakeUpLayers.Read(Engine.Prefs, Oko.Name);
        (r, g, b, a) = (stored.r, stored.g, stored.b, stored.a);
        Oko.Color = currentC = stored;
    }

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        if (Oko is not null) currentC = Oko.Color;
    }

    /// <inheritdoc />
    public void OnTriggerStay(Collider other)
    {
        if (Oko is null || other is null) return;
        var name = other.GameObject.Name;
        Color target;
        switch (name)
        {
            case "1": target = whiteC; break;
            case "2": target = greenC; break;
            case "3": target = purpleC; break;
            case "4": target = yellowC; break;
            case "5": target = blueC; break;
            case Dragsminka.EraserName: target = Color.clear; break;
            default: return;
        }
        Oko.Color = Color.Lerp(currentC, target, Math.Clamp(BlendRate * Time.DeltaTime, 0f, 1f));
        if (Dragsminka.drag.Alive() is not { } tool) return;
        if (name == Dragsminka.EraserName) tool.gumicaFun();
        else PlayToolSound(tool);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Oko is null) return;
        MakeUpLayers.Write(Engine.Prefs, Oko.Name, Oko.Color);
        Engine.Prefs.Save();
    }

    /// <summary>Plays this part's painting sound on the tool that woke last.</summary>
    protected abstract void PlayToolSound(Dragsminka tool);
}
