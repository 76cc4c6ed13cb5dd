/*
 * Builds the shared scene for the native-ad tests and removes its data folder afterwards. The
 * scripted activity gets its answers before the boot, the boot callback creates the control and
 * then the slots, and one step lets the scene settle. Tests then drive the slots through the
 * control's static methods and read the result from the slot properties and the recorded calls.
 */
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Ads;

/// <summary>
/// A fresh run over a temporary data folder with the native-ad control on "NativeADControl" (one card, "Card" for
/// "org.card") and three slots, each under its own root: the living-room slot, the tutorial's slot and the first
/// mini-game slot. The slots start hidden; their roots are active.
/// </summary>
internal sealed class NativeAdRun : IDisposable
{
    public NativeAdRun(bool onDevice = true, bool adLoaded = false)
    {
        // The control keeps the ad's texts, picture and loaded flag in statics, so they are reset
        // before anything is built, or one test's ad would show up in the next.
        GameRun.ResetStatics();
        DataFolder = Directory.CreateTempSubdirectory("vorna-native-").FullName;
        Run = new HeadlessRun(dataFolder: DataFolder);
        ActivityReceivers.InstallInto(ActivityFacade.Of(Run.Engine));
        // Set before the boot because the control already calls the activity as it wakes, and the
        // off-device test expects no recorded call at all.
        Run.Activity.IsOnDevice = onDevice;
        Run.Activity.Returns("IsNativeAdLoaded", adLoaded);
        Run.BootWith(_ =>
        {
            var control = new GameObject(ActivityReceivers.NativeAdsObject).AddComponent<NativeADControl>();
            control.crossPromos = [new CrossPromo { crossName = "Card", crossCallToAction = "Get", crossPckgName = "org.card" }];
            Control = control;
            Living = Slot(NativeADControl.LivingRoomSlot);
            Tutorial = Slot(NativeADControl.TutorialSlot);
            Menu = Slot(NativeADControl.FirstMenuSlot);
        });
        Run.Step();
    }

    public HeadlessRun Run { get; }
    public string DataFolder { get; }
    public NativeADControl Control { get; private set; } = null!;
    public NativeADUnit Living { get; private set; } = null!;
    public NativeADUnit Tutorial { get; private set; } = null!;
    public NativeADUnit Menu { get; private set; } = null!;

    public string PictureFolder => Path.Combine(DataFolder, NativeADControl.FolderName);

    public int CallsOf(string method) => Run.Activity.Calls.Count(c => c.Method == method);

    public void Dispose()
    {
        // The run works inside the folder, so it ends before the folder is deleted with whatever
        // pictures a test wrote there.
        Run.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>
    /// The slot's own name goes on the holder and the root gets the suffix "Root", since the
    /// control looks a slot up by that name. The separate root lets a test switch it off while the
    /// holder's own active flag stays set.
    /// </summary>
    private static NativeADUnit Slot(string name)
    {
        var root = new GameObject(name + "Root");
        var holder = UiObject.Create(name, root.Transform);
        var unit = holder.AddComponent<NativeADUnit>();
        unit.rootObject = root;
        unit.headlineContent = UiObject.Create("Headline", holder.Transform).AddComponent<Text>();
        unit.callToActionContent = UiObject.Create("Cta", holder.Transform).AddComponent<Text>();
        unit.nativeAdTexture = UiObject.Create("Picture", holder.Transform).AddComponent<Image>();
        return unit;
    }
}
