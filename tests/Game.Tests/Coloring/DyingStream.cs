namespace Vorna.Game.Tests.Coloring;

/// <summary>A file stream whose process dies after a number of bytes: the write throws and nothing more is written.</summary>
internal sealed class DyingStream(string path, int limit) : FileStream(path, FileMode.Create, FileAccess.Write)
{
    private int _written;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var room = Math.Min(buffer.Length, limit - _written);
        base.Write(buffer[..room]);
        _written += room;
        if (room < buffer.Length) throw new IOException("killed");
    }
}
