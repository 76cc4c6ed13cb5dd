using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Input;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// A button of the birds menu: loads its level (counting the runs started), or opens the exit dialog. Every such
/// button also watches the back key; the shared flag lets only the first open a dialog.
/// </summary>
public sealed class OnClickScript : SpriteButton
{
    /// <summary>Where a dialog copy is placed.</summary>
    public static readonly Vector3 DialogPlace = new(0f, 0f, -2f);

    /// <summary>An exit dialog opened by the back key is showing.</summary>
    public static bool shExit;

    /// <summary>The scene a click loads.</summary>
    public string Level = "";

    /// <summary>The exit dialog.</summary>
    public Prefab? ExitObject;

    /// <summary>The button opens the exit dialog instead of loading its level.</summary>
    public bool isQuit;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || shExit) return;
        shExit = true;
        ExitObject?.Instantiate(DialogPlace, Quaternion.Identity);
    }

    /// <inheritdoc />
    protected override void Clicked()
    {
        if (isQuit)
        {
            ExitObject?.Instantiate(DialogPlace, Quaternion.Identity);
            return;
        }
        if (Level == BirdsNames.PlayScene)
        {
            var prefs = Engine.Prefs;
            prefs.SetInt(BirdsNames.GameCountKey, prefs.GetInt(BirdsNames.GameCountKey, 1) + 1);
        }
        BirdsFlow.Load(Level);
    }

    [ResetStatics]
    private static void ResetStatics() => shExit = false;
}
