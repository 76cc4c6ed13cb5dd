using Vorna.Platform.Animation;
using static Vorna.Game.Home.PetRig;
using P = Vorna.Platform.Animation.AnimatedProperty;

namespace Vorna.Game.Home;

/// <summary>
/// The bedroom controller's body clips: awake in bed, falling asleep, the sleeping loop with its wake-up check,
/// waking (by the lamp or by itself) and the head reactions. Times are seconds, angles degrees.
/// </summary>
internal static class BedroomClips
{
    public static AnimationClip Awake() => new PetClip("awake in bed", 3f, loop: true)
        .Breathe(2)
        .Wave(EarL, P.RotationZ, EarTilt, EarTilt - 6f, 1).Wave(EarR, P.RotationZ, -EarTilt, -EarTilt + 6f, 1)
        .Lids(0f, 0f, 2.2f, 1f, 2.35f, 0f)
        .Pose();

    /// <summary>A yawn, then lying down on the side with the eyes shut; the microphone goes off.</summary>
    public static AnimationClip SleepStart() => new PetClip("SleepStart", 1.6f)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.4f, 0.15f, 0.8f, MouthScaleY)
        .ArmsOut(0f, ArmTilt, 0.4f, 150f, 0.8f, ArmTilt)
        .Key(Body, P.RotationZ, 0f, 0f, 0.8f, 0f, 1.5f, 78f)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.8f, BodyHeight, 1.5f, LyingHeight)
        .Lids(0f, 0f, 1f, 1f)
        .Ears(0f, EarTilt, 1.5f, -60f)
        .On(0f, "TurnOffMic").On(1.2f, "sleep1Play")
        .Pose();

    /// <summary>Asleep: slow breathing; each pass picks the next variant and checks whether the pet wakes by itself.</summary>
    public static AnimationClip Sleeping() => new PetClip("sleeping", 4f, loop: true)
        .Lying(onSide: true)
        .EyesClosed()
        .Breathe(1, 0.04f)
        .Ears(0f, -60f)
        .On(0.5f, "sleep2Play").On(3.9f, "WakeUp").On(3.95f, "For2Anim")
        .Pose();

    /// <summary>Asleep, turning the head over.</summary>
    public static AnimationClip SleepingTurn() => new PetClip("sleeping2", 4f)
        .Lying(onSide: true)
        .EyesClosed()
        .Breathe(1, 0.04f)
        .Key(HeadBone, P.RotationZ, 0f, 0f, 1.5f, -15f, 2.5f, -15f, 4f, 0f)
        .Ears(0f, -60f)
        .On(1f, "sleep3Play").On(3.9f, "WakeUp")
        .Pose();

    /// <summary>Getting up and stretching; <paramref name="byItself"/> ends with the lamp event, the lamp's own wake with the microphone.</summary>
    public static AnimationClip Wake(string name, bool byItself) => new PetClip(name, 1.6f)
        .Key(Body, P.RotationZ, 0f, 78f, 0.7f, 0f)
        .Key(Body, P.PositionY, 0f, LyingHeight, 0.7f, BodyHeight)
        .Lids(0f, 1f, 0.6f, 0f)
        .ArmsOut(0f, ArmTilt, 0.8f, 150f, 1.3f, 150f, 1.6f, ArmTilt)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.9f, 0.14f, 1.3f, MouthScaleY)
        .Ears(0f, -60f, 0.9f, EarTilt)
        .On(0.3f, byItself ? "sleep5Play" : "sleep4Play").On(1.6f, byItself ? "LampButton" : "TurnOnMic")
        .Pose();

    /// <summary>A head tap while asleep: a twitch without waking.</summary>
    public static AnimationClip HeadAsleep() => new PetClip("head", 0.9f)
        .Lying(onSide: true)
        .EyesClosed()
        .Key(HeadBone, P.RotationZ, 0f, 0f, 0.2f, 10f, 0.45f, -6f, 0.9f, 0f)
        .Ears(0f, -60f, 0.2f, -20f, 0.9f, -60f)
        .On(0.1f, "sleep6Play")
        .Pose();

    /// <summary>A head tap while awake in bed.</summary>
    public static AnimationClip HitHeadAwake() => new PetClip("HitHeadSleep", 0.9f)
        .Key(HeadBone, P.RotationX, 0f, 0f, 0.1f, -25f, 0.35f, -22f, 0.9f, 0f)
        .Eyes(0f, EyeScale, 0.08f, 0.03f, 0.5f, 0.03f, 0.8f, EyeScale)
        .On(0f, "hit1Play").On(0.35f, "hit1ReactionPlay")
        .Pose();
}
