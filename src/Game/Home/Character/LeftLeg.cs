namespace Vorna.Game.Home;

/// <summary>Touch reaction of the left leg: alternates "HitLegL" and "HitLeg2" (see <see cref="LegTouch"/>).</summary>
public sealed class LeftLeg : LegTouch
{
    /// <inheritdoc />
    protected override string FirstState => "HitLegL";

    /// <inheritdoc />
    protected override string SecondState => "HitLeg2";
}
