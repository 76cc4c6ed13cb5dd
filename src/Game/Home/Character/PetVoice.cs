using Vorna.Game.Core;
using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// The pet's voice from the sound kit: every clip slot of <see cref="CharacterAudioSource"/> gets the kit sound that
/// fits the moment its clips play it (a boing for a head hit, a thud for a fall, a giggle when tickled, a yawn and
/// snores in bed, munching while eating...). Slots share clips with the rest of the game: the one catalogue renders each once per process.
/// </summary>
internal static class PetVoice
{
    private const int SilenceRate = 22050;

    /// <summary>Fills every clip slot that is still empty.</summary>
    public static void FillSlots(CharacterAudioSource a)
    {
        ArgumentNullException.ThrowIfNull(a);
        // Hits: head taps, the two falls, the stomach, the legs; then what the pet says after each.
        a.hit1 ??= Kit("boing"); a.hit2 ??= Kit("boing2"); a.hit3 ??= Kit("fall"); a.hit4 ??= Kit("fall");
        a.hit5 ??= Kit("giggle"); a.hit6 ??= Kit("boing");
        a.hit1reaction ??= Kit("sad"); a.hit2reaction ??= Kit("sad"); a.hit3reaction ??= Kit("sad");
        a.hit4reaction ??= Kit("sad"); a.hit5reaction ??= Kit("giggle"); a.hit6reaction ??= Kit("happy");
        // Idle voices: the variants, the four needs, petting, the gift, the potion and the refusal.
        a.iddle1reaction ??= Kit("happy"); a.iddle2reaction ??= Kit("happy"); a.iddle3reaction ??= Kit("sad");
        a.iddle4reaction ??= Kit("sad"); a.iddle5reaction ??= Kit("yawn"); a.iddle6reaction ??= Kit("sad");
        a.iddle7reaction ??= Kit("happy"); a.iddle8reaction ??= Kit("giggle"); a.iddle9reaction ??= Kit("happy");
        a.iddle10reaction ??= Kit("burp"); a.iddle11reaction ??= Kit("sad");
        // Bed: falling asleep, snoring, waking.
        a.sleep1 ??= Kit("yawn"); a.sleep2 ??= Kit("snore"); a.sleep3 ??= Kit("snore"); a.sleep4 ??= Kit("yawn");
        a.sleep5 ??= Kit("yawn"); a.sleep6 ??= Kit("snore"); a.sleep7 ??= Kit("snore"); a.sleep8 ??= Kit("snore");
        a.sleep9 ??= Kit("snore"); a.sleep10 ??= Kit("snore");
        // Effects: thud, dizzy stars, jump, squash, purr, kicks, tail, gulp, mouth, chewing, grimace, scrubbing.
        a.effects1 ??= Kit("fall"); a.effects2 ??= Kit("star"); a.effects3 ??= Kit("star"); a.effects4 ??= Kit("pop");
        a.effects5 ??= Kit("giggle"); a.effects6 ??= Kit("pop"); a.effects7 ??= Kit("pop"); a.effects8 ??= Kit("pop");
        a.effects9 ??= Kit("whoosh"); a.effects10 ??= Kit("eat"); a.effects11 ??= Kit("pop"); a.effects12 ??= Kit("eat");
        a.effects13 ??= Kit("burp"); a.effects14 ??= Kit("swipe");
        a.prazan ??= AudioClip.FromSamples("prazan", new float[SilenceRate / 20], 1, SilenceRate);
    }

    private static AudioClip Kit(string name) => GameSounds.Catalogue.Clip(name);
}
