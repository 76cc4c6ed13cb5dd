using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>
/// What every touch reaction does to the rest of the game: play a state on the surviving character, stop talk-back,
/// and add happiness (unclamped, straight into the meter) and experience (through the level manager).
/// </summary>
internal static class PetTouch
{
    /// <summary>Happiness a tap adds.</summary>
    public const float TapHappiness = 0.02f;

    /// <summary>Experience a tap adds.</summary>
    public const int TapExperience = 2;

    /// <summary>
    /// True while the level-up panel is open over the pet: a tap on the panel (the one that closes it) is the
    /// panel's, not the pet's, although the engine passes pointer events through the interface.
    /// </summary>
    public static bool UnderPanel => SwitchingRoom.instance.Alive()?.levelUp.Alive()?.ActiveInHierarchy == true;

    public static Animator? Animator => SingletonVorna.Instance.Alive()?.anim.Alive();

    public static void Play(string state) => Animator?.Play(state);

    public static void StopTalkBack() => SceneManager.Instance.Alive()?.ClickButtonStop();

    public static void AddHappiness(float amount) => S_HappinesManager.currentHappinesLevel += amount;

    public static void AddExperience(int amount) => LevelUpManager.instance.Alive()?.AddExp(amount);
}
