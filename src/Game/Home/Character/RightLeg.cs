namespace Vorna.Game.Home;

/// <summary>Touch reaction of the right leg: alternates "HitLegD" and "HitLegD 2" (see <see cref="LegTouch"/>).</summary>
public sealed class RightLeg : LegTouch
{
    /// <inheritdoc />
    protected override string FirstState => "HitLegD";

    /// <inheritdoc />
    protected override string SecondState => "HitLegD 2";
}
