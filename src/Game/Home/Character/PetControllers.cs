using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>
/// Builds the character's four animator controllers: home, bedroom, wardrobe and photo.
/// </summary>
/// <remarks>
/// Every controller has the same layers and parameters, so the size band and the need states can be set under
/// whichever one runs: layer 0 "Base" (body states), layer 1 "Talk" (weight 0; "slusa" and "prica" over an empty
/// default, faded in while the pet listens), layer 2 "Size" ("Small", "Medium" by default, "Big"); ints "Sad",
/// "Sleep", "Wc", "Eat", "food", "animNum" and the bool "goIdle". One-shot body states return to the layer's idle at
/// their end with a short cross-fade; the fall, petting, eating and sleeping sequences chain by exit times and the
/// variant counter "animNum". The wardrobe and photo controllers are kept small: an idle, the dressing or pose states
/// the scenes name, and the size states.
/// </remarks>
public static class PetControllers
{
    /// <summary>Name of the body layer (0).</summary>
    public const string BodyLayer = "Base";

    /// <summary>Name of the listening layer (1).</summary>
    public const string TalkLayer = "Talk";

    /// <summary>Name of the size layer (2).</summary>
    public const string SizeLayer = "Size";

    /// <summary>The need parameters (1 while the meter is at or below 0.25).</summary>
    public static readonly string[] NeedParameters = ["Sad", "Sleep", "Wc", "Eat"];

    private const float Fade = 0.2f;

    /// <summary>The home controller (every room but the bedroom).</summary>
    public static AnimatorController Home()
    {
        var c = Skeleton("home", out var body);
        var idle = body.AddState("iddle", HomeClips.Idle());
        var look = body.AddState("iddleLook", HomeClips.IdleLook());
        var wave = body.AddState("iddleWave", HomeClips.IdleWave());
        NeedPoses(body, idle);
        idle.AddTransition(look).WithExitTime(0.99f).WithDuration(Fade, fixedSeconds: true).WhenEquals(CharacterAudioSource.AnimNumParameter, 1);
        idle.AddTransition(wave).WithExitTime(0.99f).WithDuration(Fade, fixedSeconds: true).WhenEquals(CharacterAudioSource.AnimNumParameter, 2);
        Return(look, idle);
        Return(wave, idle);

        var listening = body.AddState("StateWhenListening", HomeClips.Listening());
        listening.AddTransition(idle).WithExitTime(1f).WithDuration(Fade, fixedSeconds: true).WhenTrue("goIdle");

        foreach (var (name, clip) in new[]
        {
            ("HitHead", HomeClips.HitHead()), ("Head2", HomeClips.Head2()),
            ("oneKeyStomach", HomeClips.OneKeyStomach()), ("pettingend", HomeClips.PettingEnd()), ("HitStomach", HomeClips.HitStomach()),
            ("HitLegL", HomeClips.Kick("HitLegL", left: true, hop: false, "hit6Play")),
            ("HitLeg2", HomeClips.Kick("HitLeg2", left: true, hop: true, "hit6ReactionPlay")),
            ("HitLegD", HomeClips.Kick("HitLegD", left: false, hop: false, "hit6Play")),
            ("HitLegD 2", HomeClips.Kick("HitLegD 2", left: false, hop: true, "hit6ReactionPlay")),
            ("hittail", HomeClips.HitTail()), ("vorna gift", HomeClips.Gift()), ("potion", HomeClips.Potion()),
            ("nece jede pocetna", CareClips.Refuse()), ("jede povrce", CareClips.EatingVegetable()),
        })
        {
            Return(body.AddState(name, clip), idle);
        }

        Chain(idle, body.AddState("fall", HomeClips.Fall("fall", onSide: false, voice: 3)),
            body.AddState("falldown", HomeClips.FallDown("falldown", onSide: false)),
            body.AddState("fallup", HomeClips.FallUp("fallup", onSide: false, voice: 3)));
        Chain(idle, body.AddState("fall2", HomeClips.Fall("fall2", onSide: true, voice: 4)),
            body.AddState("falldown2", HomeClips.FallDown("falldown2", onSide: true)),
            body.AddState("fallup2", HomeClips.FallUp("fallup2", onSide: true, voice: 4)));

        var petStart = body.AddState("pettingstart", HomeClips.PettingStart());
        petStart.AddTransition(body.AddState("pettingmain", HomeClips.PettingMain())).WithExitTime(1f).WithDuration(0.1f, fixedSeconds: true);

        // The mouth stays open on "eatStart" until the feeding plays the meal or the refusal.
        body.AddState("eatStart", CareClips.EatStart());
        var eating = body.AddState("glavno jede", CareClips.Eating());
        eating.AddTransition(body.FindState("jede povrce")!).WithExitTime(1f).WithDuration(Fade, fixedSeconds: true).WhenEquals("food", 1);
        Return(eating, idle);

        body.AddState("KupaSeIddle", CareClips.ShowerIdle());
        var showerRest = BathPoses(body);
        Return(body.AddState("Trese", CareClips.Shake()), showerRest);
        return c;
    }

    /// <summary>The bedroom controller.</summary>
    public static AnimatorController Bedroom()
    {
        var c = Skeleton("bedroom", out var body);
        var awakeClip = BedroomClips.Awake();
        var awake = body.AddState("StartisNotSleep", awakeClip);
        body.AddState("StartNotSleep", awakeClip);
        // Awake in bed, a pet in need shows it too (a tired pet mostly comes here).
        NeedPoses(body, awake);
        var sleeping = body.AddState("sleeping", BedroomClips.Sleeping());
        var turn = body.AddState("sleeping2", BedroomClips.SleepingTurn());
        sleeping.AddTransition(turn).WithExitTime(0.995f).WithDuration(0.3f, fixedSeconds: true).WhenEquals(CharacterAudioSource.AnimNumParameter, 1);
        turn.AddTransition(sleeping).WithExitTime(1f).WithDuration(0.3f, fixedSeconds: true);
        Return(body.AddState("SleepStart", BedroomClips.SleepStart()), sleeping);
        Return(body.AddState("wakeUp", BedroomClips.Wake("wakeUp", byItself: false)), awake);
        Return(body.AddState(CharacterAudioSource.SelfWakeState, BedroomClips.Wake(CharacterAudioSource.SelfWakeState, byItself: true)), awake);
        Return(body.AddState("head", BedroomClips.HeadAsleep()), sleeping);
        Return(body.AddState("HitHeadSleep", BedroomClips.HitHeadAwake()), awake);
        return c;
    }

    /// <summary>The tutorial pet's controller: the states the tutorial's steps play, made of the home's clips.</summary>
    public static AnimatorController Tutorial()
    {
        var c = Skeleton("tutorial", out var body);
        var idle = body.AddState("iddleTutorial", HomeClips.Idle());
        body.AddState("iddleTutorial 1 0", HomeClips.Idle());
        body.AddState("normalbedtutorial", BedroomClips.Awake());
        var asleep = body.AddState("bedlamptutorial", BedroomClips.Sleeping());
        Return(body.AddState("SleepStarttutorial", BedroomClips.SleepStart()), asleep);
        var petStart = body.AddState("mazenjepocetnotutorial", HomeClips.PettingStart());
        petStart.AddTransition(body.AddState("mazenjetutorial", HomeClips.PettingMain())).WithExitTime(1f).WithDuration(0.1f, fixedSeconds: true);
        body.AddState("eatStart", CareClips.EatStart());
        Return(body.AddState("glavnoJedeTutorial", CareClips.Eating()), idle);
        Return(body.AddState("GladanTutorial", CareClips.Refuse()), idle);
        var showerRest = BathPoses(body);
        Return(body.AddState("WcIzaso", CareClips.Shake()), showerRest);
        return c;
    }

    // The need poses come first among an idle's transitions: a pet in need shows it at the end of the current pass.
    // The bath's poses: the rest under the shower, the soaping that runs on into bathing, and the splash that goes
    // back to the rest. Returns the rest.
    private static AnimatorState BathPoses(AnimatorControllerLayer body)
    {
        var showerRest = body.AddState("IddleShower", CareClips.ShowerRest());
        var soapStart = body.AddState("kupanje pocetna", CareClips.SoapStart());
        soapStart.AddTransition(body.AddState("kupa se", CareClips.Bathing())).WithExitTime(1f).WithDuration(0.1f, fixedSeconds: true);
        // Both spellings are played by the bath; one pose serves them.
        var splash = CareClips.Splash();
        Return(body.AddState("kupanjac", splash), showerRest);
        Return(body.AddState("Kupanjac", splash), showerRest);
        return showerRest;
    }

    private static void NeedPoses(AnimatorControllerLayer body, AnimatorState idle)
    {
        foreach (var (need, clip) in new[] { ("Sad", HomeClips.NeedSad()), ("Eat", HomeClips.NeedEat()), ("Sleep", HomeClips.NeedSleep()), ("Wc", HomeClips.NeedWc()) })
        {
            var pose = body.AddState("need" + need, clip);
            idle.AddTransition(pose).WithExitTime(0.99f).WithDuration(0.4f, fixedSeconds: true).WhenEquals(need, 1);
            pose.AddTransition(idle).WithExitTime(0.99f).WithDuration(0.4f, fixedSeconds: true).WhenEquals(need, 0);
        }
    }

    /// <summary>The wardrobe controller: its idle, the dressing states, and one state per clothes category name.</summary>
    public static AnimatorController Wardrobe(IEnumerable<string>? categoryStates = null)
    {
        var c = Skeleton("wardrobe", out var body);
        var idle = body.AddState("presvalcenjeiddle", OverlayClips.DressIdle("presvalcenjeiddle"));
        Return(body.AddState("AssetFurandClothes", OverlayClips.TurnRound("AssetFurandClothes")), idle);
        Return(body.AddState("AssetHats", OverlayClips.TouchHead("AssetHats")), idle);
        Return(body.AddState("AssetBuyed", OverlayClips.Jump("AssetBuyed")), idle);
        foreach (var name in categoryStates ?? []) body.AddState(name, OverlayClips.LookDown(name));
        return c;
    }

    /// <summary>The photo controller: an idle and the pose buttons' states.</summary>
    public static AnimatorController Photo(IEnumerable<string>? poses = null)
    {
        var c = Skeleton("photo", out var body);
        body.AddState("iddle", OverlayClips.DressIdle("iddle"));
        var n = 0;
        foreach (var name in poses ?? []) body.AddState(name, OverlayClips.PhotoPose(name, n++));
        return c;
    }

    private static AnimatorController Skeleton(string name, out AnimatorControllerLayer body)
    {
        var c = new AnimatorController(name);
        foreach (var need in NeedParameters) c.AddInt(need);
        c.AddInt("food");
        c.AddInt(CharacterAudioSource.AnimNumParameter);
        c.AddBool("goIdle");

        body = c.AddLayer(BodyLayer);
        var talk = c.AddLayer(TalkLayer, defaultWeight: 0f);
        var silent = talk.AddState("talkNone");
        talk.AddState("slusa", OverlayClips.Listen());
        var speaking = talk.AddState("prica", OverlayClips.Talk());
        speaking.AddTransition(silent).WithExitTime(1f).WhenTrue("goIdle");

        var size = c.AddLayer(SizeLayer);
        size.AddState("Medium", OverlayClips.Size("Medium", OverlayClips.MediumHead));
        size.AddState("Small", OverlayClips.Size("Small", OverlayClips.SmallHead));
        size.AddState("Big", OverlayClips.Size("Big", OverlayClips.BigHead));
        return c;
    }

    private static void Return(AnimatorState from, AnimatorState to) =>
        from.AddTransition(to).WithExitTime(1f).WithDuration(Fade, fixedSeconds: true);

    private static void Chain(AnimatorState end, params AnimatorState[] states)
    {
        for (var i = 0; i + 1 < states.Length; i++)
            states[i].AddTransition(states[i + 1]).WithExitTime(1f).WithDuration(0.1f, fixedSeconds: true);
        Return(states[^1], end);
    }
}
