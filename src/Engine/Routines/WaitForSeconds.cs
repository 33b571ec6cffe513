namespace Hearthline.Engine.Routines;

/// <summary>Yielded by a routine: resume once this many seconds of scaled time have passed (0 or less: the next frame). Can be yielded again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
