namespace Railway;

/// <summary>Something a train behind it must not run faster than: another train, or the player on the rails.</summary>
public interface IRailwayAgent
{
    float MaxSpeed { get; }
}
