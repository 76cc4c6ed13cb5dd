/*
 * Builds the pet's body clips as chained calls: a PetClip gets its name, length and sometimes a
 * loop flag, curves and named events are added, and Pose() yields the AnimationClip. Curve
 * arguments after the target run as time, value pairs, so a lone trailing number would break the
 * pairing. One-shot reactions start from and return to rest constants such as ArmTilt, EyeScale
 * and BodyHeight, which lets them follow one another without a jump. The fall and petting
 * sequences instead split one movement over several clips, where the closing values of one are the
 * opening values of the next and must be edited together.
 */
using Vorna.Platform.Animation;
using static Vorna.Game.Home.PetRig;
using P = Vorna.Platform.Animation.AnimatedProperty;

namespace Vorna.Game.Home;

/// <summary>
/// The body clips of the home controller: standing idle and its variants, the need poses, listening, the touch
/// reactions with the fall sequence, petting, the gift and the potion. Times are seconds, angles degrees.
/// </summary>
internal static class HomeClips
{
    // ---- standing --------------------------------------------------------------------------------------------

    public static AnimationClip Idle() => new PetClip("iddle", 3f, loop: true)
        .Breathe(2)
        .Wave(EarL, P.RotationZ, EarTilt, EarTilt - 7f, 1).Wave(EarR, P.RotationZ, -EarTilt, -EarTilt + 7f, 1)
        .Wave(Tail, P.RotationY, -12f, 12f, 1)
        .ArmsOut(0f, ArmTilt, 1.5f, ArmTilt + 4f, 3f, ArmTilt)
        .Lids(0f, 0f, 1.5f, 0f, 1.56f, 1f, 1.68f, 1f, 1.74f, 0f)
        // Standing idle is when the pet listens: talk-back starts here once it is allowed and not yet started.
        .On(0.5f, "TurnOnMic")
        .On(2.9f, "For3Anim")
        .Pose();

    /// <summary>
    /// The head's yaw keys are 28 at 0.6 s and -28 at 1.4 s, a sweep of 56 degrees in 0.8 s, with 0
    /// at both ends so the head faces ahead again when the clip finishes. Unlike Idle it does not
    /// ask to loop.
    /// </summary>
    public static AnimationClip IdleLook() => new PetClip("iddleLook", 2.4f)
        .Breathe(1)
        .Key(HeadBone, P.RotationY, 0f, 0f, 0.6f, 28f, 1.4f, -28f, 2.4f, 0f)
        .Lids(0f, 0f, 1.15f, 1f, 1.3f, 0f)
        .On(0.2f, "iddle1Play")
        .Pose();

    /// <summary>
    /// The right arm rests at minus ArmTilt because the sides are mirrored. It is up at -140
    /// degrees at 0.4, 1 and 1.6 s and dips to -115 between them, giving two waves of 25 degrees.
    /// The raised angles are absolute, so changing ArmTilt moves only the first and last keys.
    /// </summary>
    public static AnimationClip IdleWave() => new PetClip("iddleWave", 2f)
        .Breathe(1)
        .Key(ArmR, P.RotationZ, 0f, -ArmTilt, 0.4f, -140f, 0.7f, -115f, 1f, -140f, 1.3f, -115f, 1.6f, -140f, 2f, -ArmTilt)
        .Key(HeadBone, P.RotationZ, 0f, 0f, 0.5f, 8f, 1.6f, 8f, 2f, 0f)
        .Eyes(0f, EyeScale, 0.4f, 0.12f, 1.6f, 0.12f, 2f, EyeScale)
        .On(0.1f, "iddle2Play")
        .Pose();

    /// <summary>
    /// The head's tilt and pitch are held from the first frame, so the movement into them is not
    /// part of this clip. The ears have -8 at both 0 and 2 s, which closes the loop without a jump.
    /// </summary>
    public static AnimationClip Listening() => new PetClip("StateWhenListening", 2f, loop: true)
        .Breathe(1)
        .Hold(HeadBone, P.RotationZ, 12f)
        .Hold(HeadBone, P.RotationX, -6f)
        .Ears(0f, -8f, 1f, -12f, 2f, -8f)
        .Pose();

    // ---- need poses ------------------------------------------------------------------------------------------

    public static AnimationClip NeedSad() => new PetClip("needSad", 3f, loop: true)
        .Breathe(1, 0.015f)
        .Hold(HeadBone, P.RotationX, 18f).Hold(Body, P.PositionY, BodyHeight - 0.03f)
        .Ears(0f, -70f).ArmsOut(0f, 8f)
        .Hold(Mouth, P.ScaleX, 0.09f).Hold(Mouth, P.ScaleY, 0.05f)
        .Eyes(0f, 0.15f)
        .Hold(Tear, P.Active, 1f)
        .On(0.5f, "iddle3Play")
        .Pose();

    /// <summary>
    /// The tongue is switched through its Active property rather than scaled. It is on from 0.45 to
    /// 1.55 s, just outside the 0.5 to 1.5 s in which the mouth is at its widest, so retiming one
    /// track means retiming the other. Mouth and tongue end on their opening values, as the loop
    /// requires.
    /// </summary>
    public static AnimationClip NeedEat() => new PetClip("needEat", 2f, loop: true)
        .Breathe(1)
        .ArmsForward(0f, -55f).ArmsOut(0f, 8f)
        .Hold(HeadBone, P.RotationX, 10f)
        // A hungry pet licks its lips: the mouth opens wide and the tongue shows, visible even behind the kitchen table.
        .Key(Mouth, P.ScaleY, 0f, 0.06f, 0.5f, 0.11f, 1.5f, 0.11f, 2f, 0.06f)
        .Key(Tongue, P.Active, 0f, 0f, 0.45f, 1f, 1.55f, 1f, 1.6f, 0f)
        .On(0.3f, "iddle4Play")
        .Pose();

    /// <summary>
    /// A yawn fills the first 1.6 s: mouth, head and eyes all peak at 0.8 s, with the head going
    /// back from 6 to -10 degrees, and return together. The remaining 1.4 s of the loop is a drowsy
    /// rest with the head slightly lowered. Keep the three peaks aligned when changing the timing.
    /// </summary>
    public static AnimationClip NeedSleep() => new PetClip("needSleep", 3f, loop: true)
        .Breathe(1)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.8f, 0.15f, 1.6f, MouthScaleY)
        .Key(HeadBone, P.RotationX, 0f, 6f, 0.8f, -10f, 1.6f, 6f, 3f, 6f)
        .Eyes(0f, 0.1f, 0.8f, 0.04f, 1.6f, 0.1f)
        .Ears(0f, -45f)
        .On(0.4f, "iddle5Play")
        .Pose();

    /// <summary>
    /// The legs get opposite ranges, 6 to -6 and -6 to 6, so one goes forward as the other goes
    /// back, and the body wave shares their count of 2 to stay in step. The eye value 0.23 is
    /// larger than in the sad and sleepy poses, which gives a wide stare.
    /// </summary>
    public static AnimationClip NeedWc() => new PetClip("needWc", 1.2f, loop: true)
        .Wave(LegL, P.RotationX, 6f, -6f, 2).Wave(LegR, P.RotationX, -6f, 6f, 2)
        .Wave(Body, P.RotationZ, 3f, -3f, 2)
        .Eyes(0f, 0.23f)
        .ArmsForward(0f, -25f)
        .On(0.1f, "iddle6Play")
        .Pose();

    // ---- head reactions and the fall -------------------------------------------------------------------------

    public static AnimationClip HitHead() => new PetClip("HitHead", 0.9f)
        .Key(HeadBone, P.RotationX, 0f, 0f, 0.1f, -25f, 0.35f, -22f, 0.9f, 0f)
        .Eyes(0f, EyeScale, 0.08f, 0.03f, 0.5f, 0.03f, 0.8f, EyeScale)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.1f, 0.1f, 0.6f, MouthScaleY)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.1f, BodyHeight - 0.04f, 0.5f, BodyHeight)
        .Ears(0f, EarTilt, 0.1f, -55f, 0.6f, EarTilt)
        .On(0f, "hit1Play").On(0.35f, "hit1ReactionPlay")
        .Pose();

    /// <summary>
    /// Keeps HitHead's length, eye keys and event times but knocks the head sideways, about Z
    /// instead of X. Only the right ear is thrown, from minus EarTilt across to 50 degrees. Body
    /// and ear settle by 0.6 s, the eyes by 0.8 s and the head last, at 0.9 s.
    /// </summary>
    public static AnimationClip Head2() => new PetClip("Head2", 0.9f)
        .Key(HeadBone, P.RotationZ, 0f, 0f, 0.1f, 22f, 0.4f, 20f, 0.9f, 0f)
        .Eyes(0f, EyeScale, 0.08f, 0.03f, 0.5f, 0.03f, 0.8f, EyeScale)
        .Key(EarR, P.RotationZ, 0f, -EarTilt, 0.1f, 50f, 0.6f, -EarTilt)
        .Key(Body, P.RotationZ, 0f, 0f, 0.15f, 5f, 0.6f, 0f)
        .On(0f, "hit2Play").On(0.35f, "hit2ReactionPlay")
        .Pose();

    /// <summary>Tipping over backwards (<paramref name="onSide"/> false) or on the side.</summary>
    public static AnimationClip Fall(string name, bool onSide, int voice) => new PetClip(name, 1f)
        .Key(Body, onSide ? P.RotationZ : P.RotationX, 0f, 0f, 0.7f, onSide ? 78f : -82f, 1f, onSide ? 78f : -82f)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.3f, BodyHeight + 0.05f, 0.7f, LyingHeight, 1f, LyingHeight)
        .ArmsOut(0f, ArmTilt, 0.4f, 120f, 0.8f, 60f)
        .Both(LegL, LegR, P.RotationX, 0f, 0f, 0.6f, -35f, 1f, -15f)
        .Lids(0f, 0f, 0.1f, 1f)
        // The cry is a round mouth, which still reads as a mouth when the head lies on its side.
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.2f, 0.09f, 1f, LyingMouth)
        .Key(Mouth, P.ScaleX, 0f, MouthScaleX, 0.2f, 0.09f, 1f, LyingMouth)
        .On(0f, $"hit{voice}Play").On(0.7f, "effects1Play")
        .Pose();

    /// <summary>Lying dizzy on the floor.</summary>
    public static AnimationClip FallDown(string name, bool onSide) => new PetClip(name, 1.2f)
        .Lying(onSide)
        .Breathe(2, 0.02f)
        .EyesClosed()
        .ArmsOut(0f, 60f).Both(LegL, LegR, P.RotationX, 0f, -15f)
        .Wave(HeadBone, P.RotationZ, -6f, 6f, 2)
        .On(0.2f, "effects2Play")
        .Pose();

    /// <summary>Getting up again; releases the touch lock and brings the native ad back at the end.</summary>
    public static AnimationClip FallUp(string name, bool onSide, int voice) => new PetClip(name, 1f)
        .Key(Body, onSide ? P.RotationZ : P.RotationX, 0f, onSide ? 78f : -82f, 0.7f, 0f)
        .Key(Body, P.PositionY, 0f, LyingHeight, 0.7f, BodyHeight + 0.04f, 1f, BodyHeight)
        .ArmsOut(0f, 60f, 0.7f, 40f, 1f, ArmTilt)
        .Both(LegL, LegR, P.RotationX, 0f, -15f, 0.7f, 0f)
        .Key(HeadBone, P.RotationZ, 0f, 0f, 0.8f, 10f, 1f, 0f)
        .On(0.2f, $"hit{voice}ReactionPlay").On(1f, "CanHit").On(1f, "ShowNative")
        .Pose();

    // ---- stomach, legs, tail ---------------------------------------------------------------------------------

    public static AnimationClip OneKeyStomach() => new PetClip("oneKeyStomach", 0.35f)
        .Key(BodyMesh, P.ScaleY, 0f, BodyScaleY, 0.12f, 0.96f, 0.35f, BodyScaleY)
        .Key(BodyMesh, P.ScaleX, 0f, BodyScaleX, 0.12f, 1.06f, 0.35f, BodyScaleX)
        .On(0f, "effects4Play")
        .Pose();

    /// <summary>
    /// Leads from rest into the loop of PettingMain, so its last values are that clip's: body 6
    /// degrees, eyes 0.07, mouth width 0.19 and ears -40. Changing one of them here alone would
    /// make the pose jump when the loop takes over.
    /// </summary>
    public static AnimationClip PettingStart() => new PetClip("pettingstart", 0.5f)
        .Key(Body, P.RotationZ, 0f, 0f, 0.5f, 6f)
        .Eyes(0f, EyeScale, 0.3f, 0.07f, 0.5f, 0.07f)
        .Key(Mouth, P.ScaleX, 0f, MouthScaleX, 0.4f, 0.19f)
        .Ears(0f, EarTilt, 0.5f, -40f)
        .On(0.1f, "iddle7Play")
        .Pose();

    /// <summary>
    /// Mouth, eyes and ears are repeated here as constants so that the expression reached in
    /// PettingStart stays for as long as the loop runs. The tail wave has a count of 2 against the
    /// body's 1, so it wags twice for each sway of the body.
    /// </summary>
    public static AnimationClip PettingMain() => new PetClip("pettingmain", 1.6f, loop: true)
        .Wave(Body, P.RotationZ, 6f, -6f, 1)
        .Wave(Tail, P.RotationY, -35f, 35f, 2)
        .Hold(Mouth, P.ScaleX, 0.19f)
        .Eyes(0f, 0.07f)
        .Ears(0f, -40f)
        .Breathe(1)
        .On(0f, "effects5Play")
        .Pose();

    /// <summary>
    /// Runs PettingStart's changes backwards, from the loop's expression to the rest constants. The
    /// body opens at 6 degrees, the first value of PettingMain's sway, and all four tracks arrive
    /// together at 0.5 s.
    /// </summary>
    public static AnimationClip PettingEnd() => new PetClip("pettingend", 0.5f)
        .Key(Body, P.RotationZ, 0f, 6f, 0.5f, 0f)
        .Eyes(0f, 0.07f, 0.5f, EyeScale)
        .Key(Mouth, P.ScaleX, 0f, 0.19f, 0.5f, MouthScaleX)
        .Ears(0f, -40f, 0.5f, EarTilt)
        .Pose();

    /// <summary>
    /// Squash, then stretch: at 0.1 s the mesh is 0.92 high and 1.1 wide, at 0.3 s 1.1 high and
    /// 0.96 wide, just as the body reaches the top of its 0.12 hop. These are absolute scales, not
    /// factors of BodyScaleX and BodyScaleY. Scale is keyed on BodyMesh but height on Body.
    /// </summary>
    public static AnimationClip HitStomach() => new PetClip("HitStomach", 0.7f)
        .Key(BodyMesh, P.ScaleY, 0f, BodyScaleY, 0.1f, 0.92f, 0.3f, 1.1f, 0.7f, BodyScaleY)
        .Key(BodyMesh, P.ScaleX, 0f, BodyScaleX, 0.1f, 1.1f, 0.3f, 0.96f, 0.7f, BodyScaleX)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.3f, BodyHeight + 0.12f, 0.55f, BodyHeight)
        .Eyes(0f, EyeScale, 0.1f, 0.05f, 0.6f, 0.05f, 0.7f, EyeScale)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.15f, 0.12f, 0.6f, MouthScaleY)
        .On(0f, "hit5Play").On(0.2f, "hit5ReactionPlay")
        .Pose();

    /// <summary>A kick of one leg, with a hop for the second reaction.</summary>
    public static AnimationClip Kick(string name, bool left, bool hop, string sound) => new PetClip(name, hop ? 0.8f : 0.7f)
        .Key(left ? LegL : LegR, P.RotationX, 0f, 0f, 0.2f, -45f, 0.45f, -40f, 0.7f, 0f)
        .Key(Body, P.RotationZ, 0f, 0f, 0.2f, left ? -6f : 6f, 0.6f, 0f)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.3f, hop ? BodyHeight + 0.15f : BodyHeight, 0.6f, BodyHeight)
        .Eyes(0f, EyeScale, 0.15f, 0.06f, 0.5f, 0.06f, 0.7f, EyeScale)
        .On(0f, sound)
        .Pose();

    /// <summary>
    /// The tail wave runs from 0 to 40 degrees, so it swings to one side only, unlike the even wag
    /// in Idle. The hop and the head's turn both peak at 0.25 s, and the eyes go to 0.24 where the
    /// head and stomach hits squeeze them to 0.05 or less.
    /// </summary>
    public static AnimationClip HitTail() => new PetClip("hittail", 0.8f)
        .Wave(Tail, P.RotationY, 0f, 40f, 2)
        .Key(Body, P.PositionY, 0f, BodyHeight, 0.25f, BodyHeight + 0.13f, 0.55f, BodyHeight)
        .Key(HeadBone, P.RotationY, 0f, 0f, 0.25f, 25f, 0.8f, 0f)
        .Eyes(0f, EyeScale, 0.2f, 0.24f, 0.8f, EyeScale)
        .On(0f, "effects9Play")
        .Pose();

    // ---- gift and potion -------------------------------------------------------------------------------------

    public static AnimationClip Gift() => new PetClip("vorna gift", 2.2f)
        .Key(ArmL, P.RotationZ, 0f, ArmTilt, 0.4f, 110f, 1.8f, 110f, 2.2f, ArmTilt)
        .Key(HeadBone, P.RotationY, 0f, 0f, 0.4f, -25f, 1.8f, -25f, 2.2f, 0f)
        .Key(Body, P.RotationY, 0f, 0f, 0.4f, -10f, 1.8f, -10f, 2.2f, 0f)
        .Eyes(0f, EyeScale, 0.4f, 0.1f, 1.8f, 0.1f, 2.2f, EyeScale)
        .Breathe(2)
        .On(0.2f, "iddle9Play")
        .Pose();

    /// <summary>
    /// Two phases: drinking, with arm, head and mouth held from about 0.5 to 1.2 s, then a jump
    /// from 1.5 s. The second BodyHeight key at 1.5 s pins the body to the floor until then;
    /// without it the rise would spread over the whole drink. The eyes open from 0.06 to 0.24 as
    /// the jump peaks at 1.7 s, and the second event marks its start.
    /// </summary>
    public static AnimationClip Potion() => new PetClip("potion", 2f)
        .Key(ArmR, P.RotationX, 0f, 0f, 0.4f, -110f, 1.2f, -110f, 1.5f, 0f)
        .Key(ArmR, P.RotationZ, 0f, -ArmTilt, 0.4f, -5f, 1.2f, -5f, 1.5f, -ArmTilt)
        .Key(HeadBone, P.RotationX, 0f, 0f, 0.5f, -20f, 1.2f, -20f, 1.5f, 0f)
        .Key(Mouth, P.ScaleY, 0f, MouthScaleY, 0.5f, 0.1f, 1.2f, 0.1f, 1.4f, MouthScaleY)
        .Key(Body, P.PositionY, 0f, BodyHeight, 1.5f, BodyHeight, 1.7f, BodyHeight + 0.15f, 2f, BodyHeight)
        .Eyes(0f, EyeScale, 0.5f, 0.06f, 1.5f, 0.06f, 1.7f, 0.24f, 2f, EyeScale)
        .On(0.4f, "effects10Play").On(1.5f, "iddle10Play")
        .Pose();
}
