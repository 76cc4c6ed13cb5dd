using System.Numerics;
using Vorna.Game.MiniGames.Birds;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames.Birds;

/// <summary>The birds game booted into one of its scenes, with helpers to tap sprites, place the bird and count loads.</summary>
internal sealed class BirdsRun : IDisposable
{
    private readonly List<string> _loads = [];

    public BirdsRun(string scene = BirdsNames.PlayScene, Action<ArcadeRun>? before = null)
    {
        Arcade = new ArcadeRun();
        before?.Invoke(Arcade);
        Arcade.Engine.Scenes.SceneLoaded += s => _loads.Add(s.Name);
        Arcade.Boot(scene);
        _loads.Clear();
        Assert.Empty(Arcade.Errors);
    }

    public ArcadeRun Arcade { get; }
    public Engine Engine => Arcade.Engine;
    public string Scene => Arcade.Scene;

    /// <summary>Scenes loaded since the boot, in order.</summary>
    public IReadOnlyList<string> Loads => _loads;

    public GameObject? BirdObject => GameObject.FindWithTag(BirdsNames.PlayerTag);
    public BirdMove Bird => BirdObject!.GetComponent<BirdMove>()!;
    public Rigidbody2D Body => BirdObject!.GetComponent<Rigidbody2D>()!;

    /// <summary>Taps a world point where the player would.</summary>
    public void TapWorld(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        Arcade.TapAt(new Vector2(p.X, p.Y));
    }

    /// <summary>Taps a sprite button by its object's path.</summary>
    public void TapSprite(string path) => TapWorld(Arcade.Object(path).Transform.Position);

    /// <summary>Starts gravity with a first press (which may flap), then lets the bird fall a little.</summary>
    public void StartFlying()
    {
        Arcade.Key(Vorna.Platform.Input.Key.Space);
        Assert.Equal(1f, Body.GravityScale);
    }

    /// <summary>Puts the bird somewhere with a velocity and no gravity.</summary>
    public void Place(Vector2 at, Vector2 velocity, bool gravity = false)
    {
        Body.GravityScale = gravity ? 1f : 0f;
        Body.Position = at;
        Body.Velocity = velocity;
    }

    /// <summary>Spikes of a side row that stand out of their wall.</summary>
    public static int Out(List<GameObject?> row) =>
        row.Count(s => s.Alive()?.GetComponent<SpikeMover>() is { } m && MathF.Abs(m.Transform.Position.X - m.startPosition.X) > 0.1f);

    public void Dispose() => Arcade.Dispose();
}
