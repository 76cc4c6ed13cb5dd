using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>
/// The pet's bones as its clips address them (paths below the animator's object, the "Rig") and the rest pose that
/// every body clip writes for whatever it does not animate.
/// </summary>
/// <remarks>
/// The rig faces +z; the builder turns it half round so the pet faces a default camera. Eye bones are left to the
/// gaze (no clip animates them); clips move the eyeballs and lids below them instead. The neck is held by every body
/// clip, so the neck's gaze, which runs after the animation, blends from the pose towards the food each frame and
/// lets go by itself when the food is released. The head's mesh belongs to the
/// size states of layer 2 and is left out of the rest pose for that reason.
/// </remarks>
public static class PetRig
{
    /// <summary>Name of the animator's object.</summary>
    public const string RigName = "Rig";

    /// <summary>The body bone (root of the skeleton).</summary>
    public const string Body = "Body";

    /// <summary>The body's round mesh (breathes by its scale).</summary>
    public const string BodyMesh = Body + "/BodyMesh";

    /// <summary>The neck bone (turned by the gaze).</summary>
    public const string Neck = Body + "/Neck";

    /// <summary>The head bone.</summary>
    public const string HeadBone = Neck + "/Head";

    /// <summary>The head's round mesh (scaled by the size states).</summary>
    public const string HeadMesh = HeadBone + "/HeadMesh";

    /// <summary>The mouth (opens by its scale).</summary>
    public const string Mouth = HeadBone + "/Mouth";

    /// <summary>Left eye bone (gaze).</summary>
    public const string EyeL = HeadBone + "/EyeL";

    /// <summary>Right eye bone (gaze).</summary>
    public const string EyeR = HeadBone + "/EyeR";

    /// <summary>Left eyeball, the mesh with the pupil texture.</summary>
    public const string EyeBallL = EyeL + "/Ball";

    /// <summary>Right eyeball.</summary>
    public const string EyeBallR = EyeR + "/Ball";

    /// <summary>Left eyelid (shown when the eye is closed).</summary>
    public const string LidL = EyeL + "/Lid";

    /// <summary>Right eyelid.</summary>
    public const string LidR = EyeR + "/Lid";

    /// <summary>The tear under the left eye, shown by the sad pose.</summary>
    public const string Tear = HeadBone + "/Tear";

    /// <summary>The tongue, shown by the hungry pose.</summary>
    public const string Tongue = HeadBone + "/Tongue";

    /// <summary>Left ear bone.</summary>
    public const string EarL = HeadBone + "/EarL";

    /// <summary>Right ear bone.</summary>
    public const string EarR = HeadBone + "/EarR";

    /// <summary>Left arm bone.</summary>
    public const string ArmL = Body + "/ArmL";

    /// <summary>Right arm bone.</summary>
    public const string ArmR = Body + "/ArmR";

    /// <summary>Left leg bone.</summary>
    public const string LegL = Body + "/LegL";

    /// <summary>Right leg bone.</summary>
    public const string LegR = Body + "/LegR";

    /// <summary>Tail bone.</summary>
    public const string Tail = Body + "/Tail";

    /// <summary>Height of the body bone above the floor at rest.</summary>
    public const float BodyHeight = 0.75f;

    /// <summary>Height of the body bone while the pet lies on the floor.</summary>
    public const float LyingHeight = 0.42f;

    /// <summary>Rest scale of the body mesh (x, y).</summary>
    public const float BodyScaleX = 1f, BodyScaleY = 1.04f;

    /// <summary>Rest scale of an eyeball (uniform), and of the mouth (x, y).</summary>
    public const float EyeScale = 0.2f, MouthScaleX = 0.14f, MouthScaleY = 0.035f;

    /// <summary>Scale of the mouth, both ways, while the pet lies down: a small round mouth.</summary>
    public const float LyingMouth = 0.055f;

    /// <summary>Rest tilt of the ears and arms, degrees about z (left side; the right side is mirrored).</summary>
    public const float EarTilt = -25f, ArmTilt = 20f;

    /// <summary>Rest pitch of the tail, degrees about x.</summary>
    public const float TailPitch = -20f;

    /// <summary>Roll of the tail, degrees about z: it sticks out beside the body, where a tap from the front finds it.</summary>
    public const float TailRoll = 55f;

    /// <summary>Uniform rest scale of the head mesh (the medium size band).</summary>
    public const float HeadScale = 0.86f;

    /// <summary>The rest pose: every property some body clip animates, with its value at rest.</summary>
    public static IReadOnlyList<(string Path, string Property, float Value)> Rest { get; } =
    [
        (Body, AnimatedProperty.PositionY, BodyHeight),
        (Body, AnimatedProperty.RotationX, 0f),
        (Body, AnimatedProperty.RotationY, 0f),
        (Body, AnimatedProperty.RotationZ, 0f),
        (BodyMesh, AnimatedProperty.ScaleX, BodyScaleX),
        (BodyMesh, AnimatedProperty.ScaleY, BodyScaleY),
        (Neck, AnimatedProperty.RotationX, 0f),
        (Neck, AnimatedProperty.RotationY, 0f),
        (Neck, AnimatedProperty.RotationZ, 0f),
        (HeadBone, AnimatedProperty.RotationX, 0f),
        (HeadBone, AnimatedProperty.RotationY, 0f),
        (HeadBone, AnimatedProperty.RotationZ, 0f),
        (Mouth, AnimatedProperty.ScaleX, MouthScaleX),
        (Mouth, AnimatedProperty.ScaleY, MouthScaleY),
        (EyeBallL, AnimatedProperty.ScaleY, EyeScale),
        (EyeBallR, AnimatedProperty.ScaleY, EyeScale),
        (LidL, AnimatedProperty.Active, 0f),
        (LidR, AnimatedProperty.Active, 0f),
        (Tear, AnimatedProperty.Active, 0f),
        (Tongue, AnimatedProperty.Active, 0f),
        (EarL, AnimatedProperty.RotationZ, EarTilt),
        (EarR, AnimatedProperty.RotationZ, -EarTilt),
        (ArmL, AnimatedProperty.RotationX, 0f),
        (ArmL, AnimatedProperty.RotationZ, ArmTilt),
        (ArmR, AnimatedProperty.RotationX, 0f),
        (ArmR, AnimatedProperty.RotationZ, -ArmTilt),
        (LegL, AnimatedProperty.RotationX, 0f),
        (LegR, AnimatedProperty.RotationX, 0f),
        (Tail, AnimatedProperty.RotationX, TailPitch),
        (Tail, AnimatedProperty.RotationY, 0f),
    ];
}
