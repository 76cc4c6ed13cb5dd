/*
 * Turns each answer into one journal line holding the object's name, the method, the frame, the
 * time scale and the argument. The fixture's hooks run from here, inside the update or the answer,
 * so a test can act at that exact moment.
 */
using Vorna.Platform;

namespace Vorna.Desktop.Tests.Activity;

/// <summary>Receives every answer of the desktop activity and journals it with the frame and the time scale.</summary>
internal sealed class AnswerJournal : Behaviour
{
    public ActivityFixture Fixture { get; set; } = null!;
    public bool JournalUpdates { get; set; }

    protected override void Update()
    {
        if (!JournalUpdates) return;
        // Added before the hook runs, so the line shows the scale the frame began its update with.
        // The fixture's Answers filters on this prefix.
        Fixture.Journal.Add($"Game.update@{Time.FrameCount} scale {Time.TimeScale}");
        Fixture.OnUpdate?.Invoke();
    }

    public void IzAS_statusRewardVideo(string argument) => Note(nameof(IzAS_statusRewardVideo), argument);

    public void IzAS_OdgledaoVideo(string tag) => Note(nameof(IzAS_OdgledaoVideo), tag);

    public void nastaviContinueIzAS(string argument) => Note(nameof(nastaviContinueIzAS), argument);

    public void GetNativeAdContent(string content) => Note(nameof(GetNativeAdContent), content);

    public void GivePremissionToRecordAudioFromAS(string granted) => Note(nameof(GivePremissionToRecordAudioFromAS), granted);

    private void Note(string method, string argument)
    {
        Fixture.Journal.Add($"{Name}.{method}@{Time.FrameCount} scale {Time.TimeScale}:{argument}");
        Fixture.OnAnswer?.Invoke(method, argument);
    }
}
