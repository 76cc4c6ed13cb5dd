using Vorna.Platform.Animation;
using static Vorna.Game.Home.PetRig;
using P = Vorna.Platform.Animation.AnimatedProperty;

namespace Vorna.Game.Home;

/// <summary>
/// The home controller's body clips for eating and bathing. Times are seconds, angles degrees.
/// </summary>
internal static class CareClips
{
    // ---- eating ----------------------------------------------------------------------------------------------

    /// <summary>Mouth opens wide and stays open while the food comes.</summary>
    public static AnimationClip EatStart() => new PetClip("eatStart", 0.5f)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.4f, 0.15f)
        .Key(Mouth, P.ScaleX, 0f, MouthScaleX, 0.4f, 0.2f)
        .Key(HeadBone, P.RotationX, 0f, 0f, 0.4f, 8f)
        .Eyes(0f, EyeScale, 0.3f, 0.23f)
        .On(0f, "effects11Play")
        .Pose();

    /// <summary>Chewing, four bites.</summary>
    public static AnimationClip Eating() => new PetClip("glavno jede", 2f)
        .Wave(Mouth, P.ScaleY, 0.04f, 0.1f, 4)
        .Wave(Body, P.PositionY, BodyHeight, BodyHeight + 0.03f, 4)
        .Wave(HeadBone, P.RotationX, 0f, 6f, 4)
        .Eyes(0f, 0.08f)
        .Ears(0f, -38f)
        .On(0f, "effects12Play").On(1f, "effects12Play")
        .Pose();

    /// <summary>Chewing a vegetable: a grimace and a shudder.</summary>
    public static AnimationClip EatingVegetable() => new PetClip("jede povrce", 1.2f)
        .Wave(HeadBone, P.RotationZ, -8f, 8f, 3)
        .Hold(Mouth, P.ScaleX, 0.2f).Hold(Mouth, P.ScaleY, 0.03f)
        .Eyes(0f, 0.04f)
        .Ears(0f, -60f)
        .On(0f, "effects13Play")
        .Pose();

    /// <summary>Full: shakes the head no.</summary>
    public static AnimationClip Refuse() => new PetClip("nece jede pocetna", 1.5f)
        .Key(HeadBone, P.RotationY, 0f, 0f, 0.2f, 25f, 0.45f, -25f, 0.7f, 25f, 0.95f, -25f, 1.2f, 0f)
        .ArmsForward(0f, 0f, 0.3f, -30f, 1.2f, -30f, 1.5f, 0f)
        .Hold(Mouth, P.ScaleX, 0.1f)
        .On(0f, "iddle11Play")
        .Pose();

    // ---- bathing ---------------------------------------------------------------------------------------------

    public static AnimationClip ShowerIdle() => new PetClip("KupaSeIddle", 2.4f, loop: true)
        .Breathe(2)
        .ArmsOut(0f, 45f)
        .Eyes(0f, 0.14f)
        .Pose();

    /// <summary>Arms go up to start soaping.</summary>
    public static AnimationClip SoapStart() => new PetClip("kupanje pocetna", 0.6f)
        .ArmsOut(0f, 45f, 0.6f, 140f)
        .Eyes(0f, 0.14f, 0.6f, 0.08f)
        .Pose();

    /// <summary>Scrubbing loop.</summary>
    public static AnimationClip Bathing() => new PetClip("kupa se", 1.2f, loop: true)
        .Wave(ArmL, P.RotationZ, 140f, 110f, 2).Wave(ArmR, P.RotationZ, -110f, -140f, 2)
        .Wave(Body, P.RotationZ, -5f, 5f, 1)
        .EyesClosed()
        .On(0f, "effects14Play")
        .Pose();

    /// <summary>Standing in the water, face up, eyes shut.</summary>
    public static AnimationClip ShowerRest() => new PetClip("IddleShower", 2.4f, loop: true)
        .Breathe(2)
        .Hold(HeadBone, P.RotationX, -10f)
        .EyesClosed()
        .Hold(Mouth, P.ScaleX, 0.18f)
        .Pose();

    /// <summary>Enjoying the water with open arms; the shower drops fall.</summary>
    public static AnimationClip Splash() => new PetClip("kupanjac", 1.6f)
        .Key(HeadBone, P.RotationX, 0f, 0f, 0.4f, -20f, 1.2f, -20f, 1.6f, -10f)
        .ArmsOut(0f, ArmTilt, 0.4f, 90f, 1.2f, 90f, 1.6f, ArmTilt)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.4f, 0.1f, 1.2f, 0.1f, 1.6f, MouthScaleY)
        .EyesClosed()
        .On(0.2f, "ShowerDrops")
        .Pose();

    /// <summary>Shaking the water off.</summary>
    public static AnimationClip Shake() => new PetClip("Trese", 1.2f)
        .Wave(Body, P.RotationY, -18f, 18f, 4)
        .Wave(EarL, P.RotationZ, EarTilt, EarTilt - 30f, 4).Wave(EarR, P.RotationZ, -EarTilt, -EarTilt + 30f, 4)
        .Eyes(0f, 0.05f)
        .On(0.1f, "Kapljice").On(1.2f, "destroyRain")
        .Pose();
}
