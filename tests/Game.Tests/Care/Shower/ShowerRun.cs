using System.Numerics;
using Vorna.Game.Care;

using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.Bathing;

/// <summary>The home run walked to the WC and into the shower view by a tap on the bath, with pointer helpers for the soap and the shower head.</summary>
internal static class ShowerRun
{
    public static HomeRun Enter(Action<HomeRun>? seed = null)
    {
        var home = new HomeRun();
        seed?.Invoke(home);
        home.Boot();
        home.TapRoomButton("WcButton");
        home.Run.Step(5);
        home.Run.Tap(home.OnScreen(home.Engine.Find("WcRoom/Bath")!.Transform.Position + new Vector3(0f, 0.5f, 0f)));
        home.Run.Step(2);
        return home;
    }

    public static Vector2 OnScreen(this HomeRun home, Vector3 world)
    {
        var p = Camera.MainOf(home.Engine)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static Soap TheSoap => Soap.instance ?? throw new InvalidOperationException("The soap has not woken.");
    public static Shower Head => Engine.Current.FindObjectOfType<Shower>() ?? throw new InvalidOperationException("No shower head.");
    public static GameObject? Foam => Soap.Foam;
    public static int Raised => Foam is null ? 0 : Foam.Transform.Children.Count(c => Soap.IsRaised(c.GameObject.GetComponent<Vorna.Platform.Animation.Animator>()!));

    /// <summary>Presses the soap, rubs it over the pet's front in a zigzag and keeps holding it.</summary>
    public static void Rub(this HomeRun home, int passes = 2)
    {
        var start = home.OnScreen(TheSoap.Transform.Position);
        var body = home.OnScreen(home.Pet.parentSoap!.Transform.Position);
        home.Run.Input.Press(start);
        home.Run.Step();
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i <= 30; i++)
            {
                var x = (i % 10 / 9f - 0.5f) * 160f;
                var y = (i / 10 - 1) * 90f + pass * 45f;
                home.Run.Input.Move(body + new Vector2(x, y + 40f));
                home.Run.Step();
            }
        }
    }
}
