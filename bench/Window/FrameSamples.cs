using Hearthline.Engine.Raylib;

namespace Hearthline.WindowBench;

/// <summary>Each measured frame's whole time and the part of it spent presenting (the driver finishing and showing the frame), in milliseconds.</summary>
internal sealed class FrameSamples(int capacity)
{
    public List<double> Frames { get; } = new(capacity);

    public List<double> Presents { get; } = new(capacity);

    public void Add(RaylibHost host)
    {
        Frames.Add(host.LastFrameSeconds * 1000.0);
        Presents.Add(host.LastPresentSeconds * 1000.0);
    }
}
