namespace Vorna.Platform.Tests.Activity;

/// <summary>A behaviour that journals its updates and the answers it receives, with the frame and thread of each.</summary>
internal sealed class AnswerReceiver : Behaviour
{
    public List<string> Journal { get; set; } = [];
    public bool JournalUpdates { get; set; }
    public Action<AnswerReceiver>? OnUpdate { get; set; }
    public Action<string>? OnWatched { get; set; }

    protected internal override void Update()
    {
        if (JournalUpdates) Journal.Add($"update@{Time.FrameCount}");
        OnUpdate?.Invoke(this);
    }

    public void Watched(string tag)
    {
        Journal.Add($"{Name}.Watched@{Time.FrameCount}:{tag}");
        OnWatched?.Invoke(tag);
    }

    public void Forbidden(string argument) => Journal.Add($"{Name}.Forbidden:{argument}");
}
