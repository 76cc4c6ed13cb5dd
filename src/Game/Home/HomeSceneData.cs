using System.Numerics;
using Vorna.Game.Core;

namespace Vorna.Game.Home;

/// <summary>
/// The home's placement values: the character's scales, rotations and positions per room and size band (every room
/// stands at the same place, so these are world positions in front of each room's camera), the shadow's scales and
/// the native-ad holder's anchors.
/// </summary>
internal static class HomeSceneData
{
    public static void Apply(SwitchingRoom hub, LevelUpManager levels)
    {
        hub.characterLittle = new Vector3(0.85f);
        hub.characterMedium = new Vector3(0.95f);
        hub.characterLarge = new Vector3(1.1f);
        hub.characterLittleposition = Vector3.Zero;
        hub.characterMediumposition = Vector3.Zero;
        hub.characterLargeposition = Vector3.Zero;

        hub.normalRotation = Vector3.Zero;
        hub.kitchenRotation = new Vector3(0f, -12f, 0f);
        hub.sleepRotation = Vector3.Zero;

        // Bigger pets stand a little further back so they stay in the picture.
        hub.NormalPositionSmall = new Vector3(0f, 0f, 0.3f);
        hub.NormalPositionMedium = new Vector3(0f, 0f, 0.45f);
        hub.NormalPositionBig = new Vector3(0f, 0f, 0.6f);
        hub.kitchenPositionSmall = new Vector3(0f, 0f, 0.55f);
        hub.kitchenPositionmedium = new Vector3(0f, 0f, 0.7f);
        hub.kitchenPositionBig = new Vector3(0f, 0f, 0.85f);
        hub.wcPositionSmall = new Vector3(0f, 0f, 0.2f);
        hub.wcPositionMedium = new Vector3(0f, 0f, 0.35f);
        hub.wcPositionBig = new Vector3(0f, 0f, 0.5f);
        hub.BedRoomPosition = BedroomBuilder.BedPosition + new Vector3(0f, 0.52f, 0.25f);
        hub.showerPosition = WcBuilder.BathPosition + new Vector3(0f, 0.12f, 0f);

        hub.livingscale = Vector3.One;
        hub.kitchenscale = Vector3.One;
        hub.wcscale = Vector3.One;
        hub.bedroomscale = new Vector3(0.9f);

        hub.scalenormalshadow = new Vector3(1.15f, 0.01f, 0.85f);
        hub.scalenulashadow = Vector3.Zero;
        hub.blinkafterwc = true;

        // The card rises a little with the pet but stays clear of the decorate button above it, and right of the
        // side menu's bar.
        (levels.living1, levels.living2, levels.living3) = (new(30f, 420f), new(30f, 430f), new(30f, 440f));
        (levels.kitchen1, levels.kitchen2, levels.kitchen3) = (new(0f, 380f), new(0f, 430f), new(0f, 480f));
        (levels.wc1, levels.wc2, levels.wc3) = (new(0f, 400f), new(0f, 450f), new(0f, 500f));
    }
}
