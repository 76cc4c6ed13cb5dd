using Vorna.Platform;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>
/// The play counter the menu carries: it starts from "playValue" and "valuePlay", grows with the time since the
/// app started, stores its rounded value every frame and adds it to the global total when disabled.
/// </summary>
public sealed class HappinesMiniGames : Behaviour
{
    /// <summary>Preference key of the global total.</summary>
    public const string GlobalKey = "playValue";

    /// <summary>Preference key of the running value.</summary>
    public const string AddKey = "valuePlay";

    /// <summary>Growth of <see cref="value"/> per second since the app started.</summary>
    public const float GrowthPerSecond = 0.125f;

    /// <summary>The running value (scene default 0).</summary>
    public float value;

    /// <summary>The rounded running value.</summary>
    public static float ValueAdd;

    /// <summary>The global total.</summary>
    public static float ValueGlobal;

    /// <inheritdoc />
    protected override void Start()
    {
        var prefs = Engine.Prefs;
        ValueGlobal = prefs.GetFloat(GlobalKey, ValueGlobal);
        ValueAdd = prefs.GetFloat(AddKey, ValueAdd);
        value += Time.FixedTime * GrowthPerSecond;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        ValueAdd = MathF.Round(value, MidpointRounding.ToEven);
        Engine.Prefs.SetFloat(AddKey, ValueAdd);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        ValueGlobal += ValueAdd;
        Engine.Prefs.SetFloat(GlobalKey, ValueGlobal);
        Engine.Prefs.Save();
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        ValueAdd = 0f;
        ValueGlobal = 0f;
    }
}
