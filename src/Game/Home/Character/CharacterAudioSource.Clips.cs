using Vorna.Platform.Audio;

namespace Vorna.Game.Home;

// The sound events: each puts its clip on the character's source and plays it. The clips are scene data.
public sealed partial class CharacterAudioSource
{
    /// <summary>The hit sound 1.</summary>
    public AudioClip? hit1;

    /// <summary>The hit sound 2.</summary>
    public AudioClip? hit2;

    /// <summary>The hit sound 3.</summary>
    public AudioClip? hit3;

    /// <summary>The hit sound 4.</summary>
    public AudioClip? hit4;

    /// <summary>The hit sound 5.</summary>
    public AudioClip? hit5;

    /// <summary>The hit sound 6.</summary>
    public AudioClip? hit6;

    /// <summary>The reaction voice after a hit 1.</summary>
    public AudioClip? hit1reaction;

    /// <summary>The reaction voice after a hit 2.</summary>
    public AudioClip? hit2reaction;

    /// <summary>The reaction voice after a hit 3.</summary>
    public AudioClip? hit3reaction;

    /// <summary>The reaction voice after a hit 4.</summary>
    public AudioClip? hit4reaction;

    /// <summary>The reaction voice after a hit 5.</summary>
    public AudioClip? hit5reaction;

    /// <summary>The reaction voice after a hit 6.</summary>
    public AudioClip? hit6reaction;

    /// <summary>The idle voice 1.</summary>
    public AudioClip? iddle1reaction;

    /// <summary>The idle voice 2.</summary>
    public AudioClip? iddle2reaction;

    /// <summary>The idle voice 3.</summary>
    public AudioClip? iddle3reaction;

    /// <summary>The idle voice 4.</summary>
    public AudioClip? iddle4reaction;

    /// <summary>The idle voice 5.</summary>
    public AudioClip? iddle5reaction;

    /// <summary>The idle voice 6.</summary>
    public AudioClip? iddle6reaction;

    /// <summary>The idle voice 7.</summary>
    public AudioClip? iddle7reaction;

    /// <summary>The idle voice 8.</summary>
    public AudioClip? iddle8reaction;

    /// <summary>The idle voice 9.</summary>
    public AudioClip? iddle9reaction;

    /// <summary>The idle voice 10.</summary>
    public AudioClip? iddle10reaction;

    /// <summary>The idle voice 11.</summary>
    public AudioClip? iddle11reaction;

    /// <summary>The sleeping sound 1.</summary>
    public AudioClip? sleep1;

    /// <summary>The sleeping sound 2.</summary>
    public AudioClip? sleep2;

    /// <summary>The sleeping sound 3.</summary>
    public AudioClip? sleep3;

    /// <summary>The sleeping sound 4.</summary>
    public AudioClip? sleep4;

    /// <summary>The sleeping sound 5.</summary>
    public AudioClip? sleep5;

    /// <summary>The sleeping sound 6.</summary>
    public AudioClip? sleep6;

    /// <summary>The sleeping sound 7.</summary>
    public AudioClip? sleep7;

    /// <summary>The sleeping sound 8.</summary>
    public AudioClip? sleep8;

    /// <summary>The sleeping sound 9.</summary>
    public AudioClip? sleep9;

    /// <summary>The sleeping sound 10.</summary>
    public AudioClip? sleep10;

    /// <summary>The effect sound 1.</summary>
    public AudioClip? effects1;

    /// <summary>The effect sound 2.</summary>
    public AudioClip? effects2;

    /// <summary>The effect sound 3.</summary>
    public AudioClip? effects3;

    /// <summary>The effect sound 4.</summary>
    public AudioClip? effects4;

    /// <summary>The effect sound 5.</summary>
    public AudioClip? effects5;

    /// <summary>The effect sound 6.</summary>
    public AudioClip? effects6;

    /// <summary>The effect sound 7.</summary>
    public AudioClip? effects7;

    /// <summary>The effect sound 8.</summary>
    public AudioClip? effects8;

    /// <summary>The effect sound 9.</summary>
    public AudioClip? effects9;

    /// <summary>The effect sound 10.</summary>
    public AudioClip? effects10;

    /// <summary>The effect sound 11.</summary>
    public AudioClip? effects11;

    /// <summary>The effect sound 12.</summary>
    public AudioClip? effects12;

    /// <summary>The effect sound 13.</summary>
    public AudioClip? effects13;

    /// <summary>The effect sound 14.</summary>
    public AudioClip? effects14;

    /// <summary>The empty clip.</summary>
    public AudioClip? prazan;

    /// <summary>Plays <see cref="hit1"/>.</summary>
    public void hit1Play() => Play(hit1);

    /// <summary>Plays <see cref="hit2"/>.</summary>
    public void hit2Play() => Play(hit2);

    /// <summary>Plays <see cref="hit3"/>.</summary>
    public void hit3Play() => Play(hit3);

    /// <summary>Plays <see cref="hit4"/>.</summary>
    public void hit4Play() => Play(hit4);

    /// <summary>Plays <see cref="hit5"/>.</summary>
    public void hit5Play() => Play(hit5);

    /// <summary>Plays <see cref="hit6"/>.</summary>
    public void hit6Play() => Play(hit6);

    /// <summary>Plays <see cref="hit1reaction"/>.</summary>
    public void hit1ReactionPlay() => Play(hit1reaction);

    /// <summary>Plays <see cref="hit2reaction"/>.</summary>
    public void hit2ReactionPlay() => Play(hit2reaction);

    /// <summary>Plays <see cref="hit3reaction"/>.</summary>
    public void hit3ReactionPlay() => Play(hit3reaction);

    /// <summary>Plays <see cref="hit4reaction"/>.</summary>
    public void hit4ReactionPlay() => Play(hit4reaction);

    /// <summary>Plays <see cref="hit5reaction"/>.</summary>
    public void hit5ReactionPlay() => Play(hit5reaction);

    /// <summary>Plays <see cref="hit6reaction"/>.</summary>
    public void hit6ReactionPlay() => Play(hit6reaction);

    /// <summary>Plays <see cref="iddle1reaction"/>.</summary>
    public void iddle1Play() => Play(iddle1reaction);

    /// <summary>Plays <see cref="iddle2reaction"/>.</summary>
    public void iddle2Play() => Play(iddle2reaction);

    /// <summary>Plays <see cref="iddle3reaction"/>.</summary>
    public void iddle3Play() => Play(iddle3reaction);

    /// <summary>Plays <see cref="iddle4reaction"/>.</summary>
    public void iddle4Play() => Play(iddle4reaction);

    /// <summary>Plays <see cref="iddle5reaction"/>.</summary>
    public void iddle5Play() => Play(iddle5reaction);

    /// <summary>Plays <see cref="iddle6reaction"/>.</summary>
    public void iddle6Play() => Play(iddle6reaction);

    /// <summary>Plays <see cref="iddle7reaction"/>.</summary>
    public void iddle7Play() => Play(iddle7reaction);

    /// <summary>Plays <see cref="iddle8reaction"/>.</summary>
    public void iddle8Play() => Play(iddle8reaction);

    /// <summary>Plays <see cref="iddle9reaction"/>.</summary>
    public void iddle9Play() => Play(iddle9reaction);

    /// <summary>Plays <see cref="iddle10reaction"/>.</summary>
    public void iddle10Play() => Play(iddle10reaction);

    /// <summary>Plays <see cref="iddle11reaction"/>.</summary>
    public void iddle11Play() => Play(iddle11reaction);

    /// <summary>Plays <see cref="sleep1"/>.</summary>
    public void sleep1Play() => Play(sleep1);

    /// <summary>Plays <see cref="sleep2"/>.</summary>
    public void sleep2Play() => Play(sleep2);

    /// <summary>Plays <see cref="sleep3"/>.</summary>
    public void sleep3Play() => Play(sleep3);

    /// <summary>Plays <see cref="sleep4"/>.</summary>
    public void sleep4Play() => Play(sleep4);

    /// <summary>Plays <see cref="sleep5"/>.</summary>
    public void sleep5Play() => Play(sleep5);

    /// <summary>Plays <see cref="sleep6"/>.</summary>
    public void sleep6Play() => Play(sleep6);

    /// <summary>Plays <see cref="sleep7"/>.</summary>
    public void sleep7Play() => Play(sleep7);

    /// <summary>Plays <see cref="sleep8"/>.</summary>
    public void sleep8Play() => Play(sleep8);

    /// <summary>Plays <see cref="sleep9"/>.</summary>
    public void sleep9Play() => Play(sleep9);

    /// <summary>Plays <see cref="sleep10"/>.</summary>
    public void sleep10Play() => Play(sleep10);

    /// <summary>Plays <see cref="effects1"/>.</summary>
    public void effects1Play() => Play(effects1);

    /// <summary>Plays <see cref="effects2"/>.</summary>
    public void effects2Play() => Play(effects2);

    /// <summary>Plays <see cref="effects3"/>.</summary>
    public void effects3Play() => Play(effects3);

    /// <summary>Plays <see cref="effects4"/>.</summary>
    public void effects4Play() => Play(effects4);

    /// <summary>Plays <see cref="effects5"/>.</summary>
    public void effects5Play() => Play(effects5);

    /// <summary>Plays <see cref="effects6"/>.</summary>
    public void effects6Play() => Play(effects6);

    /// <summary>Plays <see cref="effects7"/>.</summary>
    public void effects7Play() => Play(effects7);

    /// <summary>Plays <see cref="effects8"/>.</summary>
    public void effects8Play() => Play(effects8);

    /// <summary>Plays <see cref="effects9"/>.</summary>
    public void effects9Play() => Play(effects9);

    /// <summary>Plays <see cref="effects10"/>.</summary>
    public void effects10Play() => Play(effects10);

    /// <summary>Plays <see cref="effects11"/>.</summary>
    public void effects11Play() => Play(effects11);

    /// <summary>Plays <see cref="effects12"/>.</summary>
    public void effects12Play() => Play(effects12);

    /// <summary>Plays <see cref="effects13"/>.</summary>
    public void effects13Play() => Play(effects13);

    /// <summary>Plays <see cref="effects14"/>.</summary>
    public void effects14Play() => Play(effects14);

    /// <summary>Plays <see cref="prazan"/>.</summary>
    public void PrazanPlay() => Play(prazan);
}
