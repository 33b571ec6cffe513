namespace Hearthline.Engine.Input;

/// <summary>
/// One timed move of an <see cref="InputScript"/>: it begins in the first frame at or after <see cref="Start"/> seconds
/// and ends in the first later frame at or after <see cref="End"/>, so even a move of no duration lasts one frame.
/// </summary>
/// <param name="Line">The script line it was read from, for messages.</param>
/// <param name="Start">Seconds since the script began to play.</param>
/// <param name="Duration">Seconds it lasts; zero is a tap of one frame.</param>
public abstract record InputMove(int Line, double Start, double Duration)
{
    public double End => Start + Duration;
}
