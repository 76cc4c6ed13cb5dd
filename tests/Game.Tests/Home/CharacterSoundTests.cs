/*
 * Checks the character's animation-event methods on a HomeRun.PetOnly scene: the animNum variants,
 * the sound clips, the touch lock and the shower drops. Events are sent by name through
 * SendMessage or called directly on CharacterAudioSource.instance, and the results are read from
 * the animator, the audio source and the scene's objects.
 */
using System.Reflection;
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Tests.Home;

public class CharacterSoundTests
{
    [Fact]
    public void The_variant_events_share_one_counter_and_set_animNum()
    {
        using var f = HomeRun.PetOnly();
        var sounds = CharacterAudioSource.instance!;
        var seen = new List<int>();
        foreach (var e in new[] { "For3Anim", "For3Anim", "For3Anim", "For3Anim", "For3Anim", "For2Anim", "For2Anim" })
        {
            f.Anim.GameObject.SendMessage(e);
            seen.Add(f.Anim.GetInteger("animNum"));
        }
        // For3Anim runs 1, 2, 0. For2Anim takes over the counter at 2 and starts again at 0; a
        // plain (2 + 1) % 2 would give 1.
        Assert.Equal([1, 2, 0, 1, 2, 0, 1], seen);
        Assert.Equal(1, sounds.characterAnimnum);
    }

    [Fact]
    public void A_sound_event_plays_its_clip_on_the_character_source_cutting_the_one_before()
    {
        using var f = HomeRun.PetOnly();
        var sounds = CharacterAudioSource.instance!;
        var source = f.Anim.GetComponent<AudioSource>()!;
        Assert.Same(source, sounds.characterAud);

        sounds.hit3Play();
        Assert.Same(sounds.hit3, source.Clip);
        Assert.True(source.IsPlaying);
        sounds.effects14Play();
        Assert.Same(sounds.effects14, source.Clip);

        // Looks through the public AudioClip fields by reflection, so a field added later without
        // a clip fails here by name.
        var empty = typeof(CharacterAudioSource).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(x => x.FieldType == typeof(AudioClip) && x.GetValue(sounds) is null).Select(x => x.Name);
        Assert.Empty(empty);
    }

    [Fact]
    public void CanHit_releases_the_touch_lock_and_the_shower_drops_show_for_a_second()
    {
        using var f = HomeRun.PetOnly();
        var drops = new GameObject("Drops");
        drops.SetActive(false);
        new GameObject("Soap").AddComponent<Soap>().showerDrop = drops;
        var sounds = CharacterAudioSource.instance!;

        Head.cantHit = true;
        sounds.CanHit();
        Assert.False(Head.cantHit);

        sounds.ShowerDrops();
        Assert.True(drops.ActiveSelf);
        // ShowerDrops hides the drops itself after a second; after Kapljice below, destroyRain
        // hides them at once, without a step.
        f.Run.StepSeconds(1.05f);
        Assert.False(drops.ActiveSelf);
        sounds.Kapljice();
        Assert.True(drops.ActiveSelf);
        sounds.destroyRain();
        Assert.False(drops.ActiveSelf);
    }
}
