using Vorna.Platform.Animation;
using static Vorna.Game.Home.PetRig;
using P = Vorna.Platform.Animation.AnimatedProperty;

namespace Vorna.Game.Home;

/// <summary>
/// Clips of the upper layers and of the wardrobe and photo controllers: listening and talking (layer 1, ears and
/// mouth only), the size bands (layer 2, the head's proportion only), and the dressing and photo poses.
/// </summary>
internal static class OverlayClips
{
    /// <summary>Head scale of each size band: a small pet has the biggest head for its body.</summary>
    public const float SmallHead = 1.08f, MediumHead = 1f, BigHead = 0.95f;

    public static AnimationClip Listen() => new PetClip("slusa", 1.2f, loop: true)
        .Ears(0f, -6f, 0.6f, -12f, 1.2f, -6f)
        .Overlay();

    public static AnimationClip Talk() => new PetClip("prica", 0.6f, loop: true)
        .Wave(Mouth, P.ScaleY, 0.04f, 0.11f, 2)
        .Hold(Mouth, P.ScaleX, 0.13f)
        .Overlay();

    public static AnimationClip Size(string name, float factor)
    {
        var s = HeadScale * factor;
        return new PetClip(name, 0.1f)
            .Hold(HeadMesh, P.ScaleX, s).Hold(HeadMesh, P.ScaleY, s).Hold(HeadMesh, P.ScaleZ, s)
            .Overlay();
    }

    public static AnimationClip DressIdle(string name) => new PetClip(name, 3f, loop: true)
        .Breathe(2)
        .Wave(Tail, P.RotationY, -10f, 10f, 1)
        .Pose();

    /// <summary>Turning round to show the outfit.</summary>
    public static AnimationClip TurnRound(string name) => new PetClip(name, 2f)
        .Key(Body, P.RotationY, 0f, 0f, 1f, 180f, 2f, 360f)
        .ArmsOut(0f, ArmTilt, 1f, 50f, 2f, ArmTilt)
        .Pose();

    /// <summary>Touching the head (hats).</summary>
    public static AnimationClip TouchHead(string name) => new PetClip(name, 1.4f)
        .Key(ArmL, P.RotationZ, 0f, ArmTilt, 0.4f, 160f, 1f, 160f, 1.4f, ArmTilt)
        .Key(HeadBone, P.RotationZ, 0f, 0f, 0.4f, -10f, 1f, -10f, 1.4f, 0f)
        .Pose();

    /// <summary>A happy jump (bought).</summary>
    public static AnimationClip Jump(string name) => new PetClip(name, 1f)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.2f, BodyHeight - 0.05f, 0.5f, BodyHeight + 0.3f, 0.8f, BodyHeight)
        .ArmsOut(0f, ArmTilt, 0.5f, 150f, 0.9f, ArmTilt)
        .Eyes(0f, EyeScale, 0.4f, 0.06f, 0.9f, EyeScale)
        .On(0.4f, "effects3Play")
        .Pose();

    /// <summary>Looking down at a garment.</summary>
    public static AnimationClip LookDown(string name) => new PetClip(name, 2f, loop: true)
        .Hold(HeadBone, P.RotationX, 20f)
        .Breathe(1)
        .ArmsForward(0f, -20f)
        .Pose();

    /// <summary>The n-th photo pose (a few shapes in turn).</summary>
    public static AnimationClip PhotoPose(string name, int n) => (n % 4) switch
    {
        0 => new PetClip(name, 2f, loop: true).ArmsOut(0f, 150f).Eyes(0f, 0.08f).Hold(Mouth, P.ScaleX, 0.2f).Pose(),
        1 => new PetClip(name, 2f, loop: true).Hold(HeadBone, P.RotationZ, 18f).Key(ArmR, P.RotationZ, 0f, -150f).Pose(),
        2 => new PetClip(name, 2f, loop: true).Hold(Body, P.RotationY, 25f).ArmsForward(0f, -40f).Hold(Tail, P.RotationY, 30f).Pose(),
        _ => new PetClip(name, 2f, loop: true).Lids(0f, 1f).Hold(HeadBone, P.RotationX, -12f).Key(ArmL, P.RotationZ, 0f, 120f).Pose(),
    };
}
