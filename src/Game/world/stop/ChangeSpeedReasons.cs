/// <summary>A set of float-carrying reasons: speed caps and speed bonuses.</summary>
public class ChangeSpeedReasons : StopReasons<ChangeSpeedReason<float>>
{
}
