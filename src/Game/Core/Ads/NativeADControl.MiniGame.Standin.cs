using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Stand-in until the native ads land: the mini-game menu's two slots. It finds "FirstNative" and "SecondNative"
/// and leaves each on its cross-promotion card, since no native ad is ever loaded here; a missing slot is logged.
/// </summary>
public partial class NativeADControl
{
    /// <summary>The menu's first slot.</summary>
    public static NativeADUnit? miniGameFirst;

    /// <summary>The menu's second slot.</summary>
    public static NativeADUnit? miniGameSecond;

    /// <summary>Takes the menu's slots by name; each shows its cross-promotion card.</summary>
    public static void ShowMiniGameMenuNativeAds()
    {
        var engine = Engine.Current;
        miniGameFirst = Slot(engine, "FirstNative", miniGameFirst);
        miniGameSecond = Slot(engine, "SecondNative", miniGameSecond);
        if (miniGameFirst is null) engine.Log.Info("MINI GAME NATIVE AD IS NULL : FIRST");
        if (miniGameSecond is null) engine.Log.Info("MINI GAME NATIVE AD IS NULL : SECOND");
    }

    // A slot taken earlier stays while its scene is loaded; otherwise it is looked up again.
    private static NativeADUnit? Slot(Engine engine, string name, NativeADUnit? held) =>
        held.Alive() ?? engine.Find(name)?.GetComponent<NativeADUnit>();

    [ResetStatics]
    private static void ResetMiniGameStatics()
    {
        miniGameFirst = null;
        miniGameSecond = null;
    }
}
