using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>What a scene wires of a pet copy made by <see cref="PetBuilder.BuildFigure"/>; the root starts inactive.</summary>
internal sealed record PetFigure(
    GameObject Root, GameObject Rig, Animator Animator, AudioSource Voice, GameObject Shadow,
    GameObject SoapParent, GameObject SoapSoundParent, GameObject Sparkle, Transform Body, Transform Head);
