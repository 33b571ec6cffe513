using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Audio;

/// <summary>
/// The silent back-end: plays nothing and records what it was told, the newest <see cref="Capacity"/> entries in a ring
/// that is allocated once, so a long headless run costs no memory per frame. Used headless, in tests, and whenever the
/// sound device cannot be opened.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public const int Capacity = 4096;

    private readonly AudioRecordEntry[] ring = new AudioRecordEntry[Capacity];
    private long written;

    /// <summary>Entries recorded since the start, the dropped ones included.</summary>
    public long Written => written;

    /// <summary>The kept entries, oldest first (a copy: made on request, never per frame).</summary>
    public List<AudioRecordEntry> Entries()
    {
        var count = (int)Math.Min(written, Capacity);
        var list = new List<AudioRecordEntry>(count);
        for (var i = written - count; i < written; i++)
        {
            list.Add(ring[i % Capacity]);
        }

        return list;
    }

    /// <summary>The kept entries of one source, oldest first.</summary>
    public List<AudioRecordEntry> EntriesOf(AudioSource source) => Entries().FindAll(e => ReferenceEquals(e.Source, source));

    public void Clear() => written = 0;

    public void Play(AudioSource source) => Write(AudioCommand.Play, source, source.Volume, source.Pitch);

    public void Pause(AudioSource source) => Write(AudioCommand.Pause, source, source.Volume, source.Pitch);

    public void Resume(AudioSource source) => Write(AudioCommand.Resume, source, source.Volume, source.Pitch);

    public void Stop(AudioSource source) => Write(AudioCommand.Stop, source, source.Volume, source.Pitch);

    public void Apply(AudioSource source, float volume, float pitch) => Write(AudioCommand.Apply, source, volume, pitch);

    public void Release(AudioSource source)
    {
    }

    public void Dispose()
    {
    }

    private void Write(AudioCommand command, AudioSource source, float volume, float pitch)
    {
        ring[written % Capacity] = new AudioRecordEntry(Time.FrameCount, command, source, source.Clip?.Name ?? "", volume, pitch, source.Transform.Position);
        written++;
    }
}
