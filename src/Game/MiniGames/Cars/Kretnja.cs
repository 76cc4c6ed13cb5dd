using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// A car or coin of the traffic: moves down the road at <see cref="CarControl.SpeedPr"/> toward the bottom and
/// meets the road's lines and the player's car on the way.
/// </summary>
/// <remarks>
/// The road's triggers are lines across it: passing <see cref="CallLineY"/> calls up the next traffic object (cars
/// and coins, once each), reaching <see cref="BottomY"/> takes the object off the road. The player's car is met by
/// box overlap, once per entry; a car's "+1" marker, a strip across the road at the car, is a second box of its own.
/// </remarks>
public sealed class Kretnja : Behaviour
{
    /// <summary>Tag of a car to avoid.</summary>
    public const string CarTag = "protivnik";

    /// <summary>Tag of a coin.</summary>
    public const string CoinTag = "novac";

    /// <summary>Tag of a progress marker.</summary>
    public const string PlusOneTag = "+1";

    /// <summary>The height every traffic object moves toward; reaching it takes the object off the road.</summary>
    public const float BottomY = -3f;

    /// <summary>The line whose crossing calls up the next traffic object.</summary>
    public const float CallLineY = 3.6f;

    /// <summary>Half the size of the object's box.</summary>
    public Vector2 halfSize = new(0.45f, 0.7f);

    /// <summary>The "+1" marker of a car (null for a coin).</summary>
    public GameObject? plusOne;

    /// <summary>Half the size of the marker's box.</summary>
    public Vector2 plusOneHalfSize = new(3f, 0.1f);

    private bool _called, _touching, _markerTouching;

    /// <summary>Puts the object at the top of the road, fresh.</summary>
    public void Launch(Vector3 at)
    {
        Transform.Position = at;
        _called = _touching = _markerTouching = false;
        if (plusOne.Alive() is { } marker) marker.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <summary>Takes the object off the road.</summary>
    public void Remove() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        var at = Transform.Position;
        var y = MathF.Max(BottomY, at.Y - CarControl.SpeedPr * Time.DeltaTime);
        Transform.Position = new Vector3(at.X, y, at.Z);

        if (!_called && y <= CallLineY && (CompareTag(CarTag) || CompareTag(CoinTag)))
        {
            _called = true;
            CarControl.instance.Alive()?.Create();
        }
        if (dodaj.instance.Alive() is { } car)
        {
            if (plusOne.Alive() is { ActiveSelf: true } marker)
            {
                var inMarker = car.Touches(marker.Transform.Position, plusOneHalfSize);
                if (inMarker && !_markerTouching) car.Enter(PlusOneTag, null);
                _markerTouching = inMarker;
            }
            var inside = car.Touches(Transform.Position, halfSize);
            var entered = inside && !_touching;
            _touching = inside;
            if (entered)
            {
                car.Enter(GameObject.Tag, this);
                if (!GameObject.ActiveSelf) return;
            }
        }
        if (y <= BottomY) Remove();
    }
}
