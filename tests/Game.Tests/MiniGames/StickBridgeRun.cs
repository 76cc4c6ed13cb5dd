using System.Numerics;
using Vorna.Platform;
using Vorna.Game.MiniGames.StickBridge;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The stick bridge scene in an arcade run, with the moves a player makes: start, a stick of a chosen length, a flip.</summary>
internal sealed class StickBridgeRun : IDisposable
{
    public static readonly Vector2 Screen = new(540f, 700f);

    public StickBridgeRun(float frameDelta = 1f / 60f)
    {
        Arcade = new ArcadeRun(frameDelta).Boot(StickBridgeScene.Name);
    }

    public ArcadeRun Arcade { get; }
    public StickHeroScript Game => StickHeroScript.Instance!;

    public GameObject Next => Game.Platforms.Next!;
    public GameObject Stick => Game.stick!;

    /// <summary>Taps Play and waits until input is taken.</summary>
    public void Start()
    {
        Arcade.Tap("Canvas/StartMenu/Card/Play");
        Arcade.Seconds(0.6f);
        Assert.True(Game.gameOn);
    }

    /// <summary>Makes the next platform wide (1.1 units), so a test can aim at its parts with room to spare.</summary>
    public void Widen() => StickPlatform.SetWidth(Next, 110f);

    /// <summary>Waits until the next platform has slid into place.</summary>
    public void AwaitNextPlatform()
    {
        Arcade.Seconds(StickHeroScript.NextPlatformDelay + 0.1f);
        var x = float.NaN;
        for (var i = 0; i < 600 && Next.Transform.Position.X != x; i++)
        {
            x = Next.Transform.Position.X;
            Arcade.Step();
        }
    }

    /// <summary>Walks the whole way and waits for the next platform.</summary>
    public void Cross(float across = -0.6f)
    {
        Widen();
        Bridge(LengthTo(across));
        WalkOut();
        AwaitNextPlatform();
    }

    /// <summary>A stick that ends in the gap, then the fall and the game-over panel.</summary>
    public void Fall()
    {
        Widen();
        Bridge(LengthTo(-2.5f));
        WalkOut();
        Arcade.Seconds(StickHeroScript.GameOverDelay + 0.1f);
    }

    /// <summary>The stick length (world units) that lays the tip at a point of the next platform, -1 its left edge, 0 its middle, 1 its right edge.</summary>
    public float LengthTo(float across)
    {
        var width = Next.Transform.LocalScale.X * StickPlatform.UnitWidth;
        return Next.Transform.Position.X + across * width / 2f - Stick.Transform.Position.X;
    }

    /// <summary>Holds until the stick is <paramref name="length"/> long, then lets go and waits for the bridge to lie flat.</summary>
    public void Bridge(float length)
    {
        var input = Arcade.Run.Input;
        input.Press(Screen);
        Arcade.Step();
        // The release is taken in the next step, so stop one frame's growth short of the length.
        var perFrame = StickHeroScript.GrowthPerSecond * Arcade.Run.FrameDelta;
        while (Stick.Transform.LocalScale.Y + 1.5f * perFrame < length / StickPlatform.UnitWidth) Arcade.Step();
        input.Release();
        Arcade.Step();
        var guard = 0;
        while ((StickHeroScript.rotateStick || Game.rotCtrl > -90f) && guard++ < 200) Arcade.Step();
        Arcade.Step(2);
    }

    /// <summary>Walks until the player stops or falls (at most some seconds).</summary>
    public void WalkOut(float seconds = 6f)
    {
        var frames = (int)(seconds / Arcade.Run.FrameDelta);
        for (var i = 0; i < frames && StickHeroScript.movePlayer; i++) Arcade.Step();
    }

    public void Dispose() => Arcade.Dispose();
}
