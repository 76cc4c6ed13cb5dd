using Vorna.Platform.Animation;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The animator controllers of the play scene: each bird's flight, flap and death, the candy's spin, the edge rows' pulse.</summary>
public static class BirdsAnimations
{
    private const float WingBeat = 0.36f, FlapLength = 0.18f;

    /// <summary>The controller of skin <paramref name="skin"/>: "fly" loops its wing beat, the trigger "DoFlap" plays "flap", "Death" plays "dead".</summary>
    public static AnimatorController Bird(int skin)
    {
        var up = BirdsArt.Catalogue.Sprite(BirdsArt.BirdSprite(skin, "up"));
        var down = BirdsArt.Catalogue.Sprite(BirdsArt.BirdSprite(skin, "down"));
        var dazed = BirdsArt.Catalogue.Sprite(BirdsArt.BirdSprite(skin, "dead"));
        var c = new AnimatorController($"bird{skin}");
        c.AddTrigger("DoFlap");
        c.AddTrigger("Death");
        var layer = c.AddLayer("Base");
        var fly = layer.AddState("fly", new AnimationClip("fly", loop: true) { Length = WingBeat }
            .SetObjectCurve("", "sprite", new ObjectKeyframe(0f, up), new ObjectKeyframe(WingBeat / 2f, down)));
        var flap = layer.AddState("flap", new AnimationClip("flap", loop: false) { Length = FlapLength }
            .SetObjectCurve("", "sprite", new ObjectKeyframe(0f, down), new ObjectKeyframe(FlapLength / 2f, up)));
        var dead = layer.AddState("dead", new AnimationClip("dead", loop: false) { Length = 0.1f }
            .SetObjectCurve("", "sprite", new ObjectKeyframe(0f, dazed)));
        layer.AddAnyStateTransition(dead).WhenTrue("Death").WithDuration(0f);
        fly.AddTransition(flap).WhenTrue("DoFlap").WithDuration(0f);
        var again = flap.AddTransition(flap).WhenTrue("DoFlap").WithDuration(0f);
        again.CanTransitionToSelf = true;
        flap.AddTransition(fly).WithExitTime(1f).WithDuration(0f);
        return c;
    }

    /// <summary>The candy's controller: "CandyR" bobs and turns its look.</summary>
    public static AnimatorController Candy()
    {
        var c = new AnimatorController("candy");
        var clip = new AnimationClip(CandyScript.SpinState, loop: true) { Length = 1.2f };
        clip.SetCurve("Look", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, -12f), new Keyframe(0.6f, 12f), new Keyframe(1.2f, -12f)));
        clip.SetCurve("Look", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 0.08f), new Keyframe(1.2f, 0f)));
        c.AddLayer("Base").AddState(CandyScript.SpinState, clip);
        return c;
    }

    /// <summary>An edge row's pulse: the shade band along the row swells and shrinks (its animator's speed follows the score).</summary>
    public static AnimatorController Row(float thin, float thick)
    {
        var c = new AnimatorController("row");
        var clip = new AnimationClip("pulse", loop: true) { Length = 2f };
        clip.SetCurve("Shade", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, thin), new Keyframe(1f, thick), new Keyframe(2f, thin)));
        c.AddLayer("Base").AddState("pulse", clip);
        return c;
    }
}
