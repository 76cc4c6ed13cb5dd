using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

/// <summary>
/// Stand-in voice of the pet until the sound kit's character sounds arrive: every clip slot of
/// <see cref="CharacterAudioSource"/> gets a short synthesised chirp whose pitch, glide, length and noise tell the
/// families apart (hits thump, reactions squeak, idle hums, sleep breathes, effects blip).
/// </summary>
internal static class PetVoice
{
    private const int Rate = 22050;

    /// <summary>Fills every clip slot that is still empty.</summary>
    public static void FillPlaceholders(CharacterAudioSource a)
    {
        ArgumentNullException.ThrowIfNull(a);
        a.hit1 ??= Hit(1); a.hit2 ??= Hit(2); a.hit3 ??= Hit(3); a.hit4 ??= Hit(4); a.hit5 ??= Hit(5); a.hit6 ??= Hit(6);
        a.hit1reaction ??= Reaction(1); a.hit2reaction ??= Reaction(2); a.hit3reaction ??= Reaction(3);
        a.hit4reaction ??= Reaction(4); a.hit5reaction ??= Reaction(5); a.hit6reaction ??= Reaction(6);
        a.iddle1reaction ??= Idle(1); a.iddle2reaction ??= Idle(2); a.iddle3reaction ??= Idle(3); a.iddle4reaction ??= Idle(4);
        a.iddle5reaction ??= Idle(5); a.iddle6reaction ??= Idle(6); a.iddle7reaction ??= Idle(7); a.iddle8reaction ??= Idle(8);
        a.iddle9reaction ??= Idle(9); a.iddle10reaction ??= Idle(10); a.iddle11reaction ??= Idle(11);
        a.sleep1 ??= Sleep(1); a.sleep2 ??= Sleep(2); a.sleep3 ??= Sleep(3); a.sleep4 ??= Sleep(4); a.sleep5 ??= Sleep(5);
        a.sleep6 ??= Sleep(6); a.sleep7 ??= Sleep(7); a.sleep8 ??= Sleep(8); a.sleep9 ??= Sleep(9); a.sleep10 ??= Sleep(10);
        a.effects1 ??= Fx(1); a.effects2 ??= Fx(2); a.effects3 ??= Fx(3); a.effects4 ??= Fx(4); a.effects5 ??= Fx(5);
        a.effects6 ??= Fx(6); a.effects7 ??= Fx(7); a.effects8 ??= Fx(8); a.effects9 ??= Fx(9); a.effects10 ??= Fx(10);
        a.effects11 ??= Fx(11); a.effects12 ??= Fx(12); a.effects13 ??= Fx(13); a.effects14 ??= Fx(14);
        a.prazan ??= AudioClip.FromSamples("prazan", new float[Rate / 20], 1, Rate);
    }

    private static AudioClip Hit(int n) => Chirp($"hit{n}", 0.18f, 180f + 20f * n, 70f, noise: 0.5f);

    private static AudioClip Reaction(int n) => Chirp($"hit{n}reaction", 0.35f, 520f + 40f * n, 900f + 60f * n, noise: 0f);

    private static AudioClip Idle(int n) => Chirp($"iddle{n}reaction", 0.5f, 330f + 25f * n, 420f + 30f * (n % 4), noise: 0f);

    private static AudioClip Sleep(int n) => Chirp($"sleep{n}", 0.9f, 110f + 6f * n, 90f, noise: 0.7f);

    private static AudioClip Fx(int n) => Chirp($"effects{n}", 0.25f, 260f + 55f * n, 260f + 110f * (n % 5), noise: n % 3 == 0 ? 0.3f : 0f);

    // A tone gliding from one pitch to another under a soft attack and decay, mixed with some noise.
    private static AudioClip Chirp(string name, float seconds, float fromHz, float toHz, float noise)
    {
        var count = (int)(seconds * Rate);
        var data = new float[count];
        var random = new Random(name.Length * 7919 + (int)fromHz);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)count;
            phase += 2.0 * Math.PI * (fromHz + (toHz - fromHz) * t) / Rate;
            var envelope = MathF.Min(1f, t * 20f) * (1f - t) * (1f - t);
            var tone = (float)Math.Sin(phase) * (1f - noise);
            var hiss = noise * (float)(random.NextDouble() * 2.0 - 1.0);
            data[i] = 0.4f * envelope * (tone + hiss);
        }
        return AudioClip.FromSamples(name, data, 1, Rate);
    }
}
